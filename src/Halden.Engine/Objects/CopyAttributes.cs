namespace Halden.Engine;

/// <summary>Run-time state that a copy does not inherit: the field, or any field of the class, keeps its initialiser.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class TransientAttribute : Attribute;

/// <summary>A copy refers to the same instance of this class, or to the same value in this field, as its original.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class SharedByCopiesAttribute : Attribute;
