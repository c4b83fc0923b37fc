namespace Velmor.Entities.Tests;

// A small model for the tests of the runtime.
sealed class FarmAttribute : ContextAttribute;

[Farm]
sealed class AwakeComponent : IComponent;

[Farm]
sealed class HungryComponent : IComponent;

[Farm]
sealed class SickComponent : IComponent;

[Farm]
sealed class WeightComponent : IComponent { [MultiIndex] public int value; }

[Farm]
sealed class NickComponent : IComponent { [PrimaryIndex] public string? value; }
