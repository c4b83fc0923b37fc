namespace Quorinhold.App.Updates;

/// <summary>What the remote update rules say about the running build.</summary>
public enum UpdateTypeEnum { None, ForceUpdate, OptionalUpdate }
