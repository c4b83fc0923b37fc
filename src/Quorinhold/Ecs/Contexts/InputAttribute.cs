namespace Quorinhold.Ecs;

/// <summary>Reserved for input as entities; it holds nothing.</summary>
sealed class InputAttribute : ContextAttribute;
