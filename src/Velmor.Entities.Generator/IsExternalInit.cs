namespace System.Runtime.CompilerServices;

/// <summary>Records need this type, which the framework that compilers host does not have.</summary>
static class IsExternalInit;
