namespace Sward.Engine.Scenes;

/// <summary>
/// Marks a non-public field as an authored setting, copied when the object is instantiated.
/// Public fields are copied anyway unless marked <see cref="NotCopiedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field as run-time state that an instantiated copy starts without.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
