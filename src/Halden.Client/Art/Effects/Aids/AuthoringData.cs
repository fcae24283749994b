namespace Halden.Client.Artkit;

/// <summary>Hides a mock-up of the battle interface once the game runs.</summary>
public sealed class BattleUIEditUtil : Behaviour
{
    protected override void OnCreated() => SetActive(false);
}

/// <summary>A pose noted for an object.</summary>
public sealed record RuntimeTransformValue(SceneObject Linked, Vector3 Position, Vector3 Rotation, Vector3 Scale);

/// <summary>A set of noted poses.</summary>
public sealed class RuntimeTransformProfile : Asset
{
    public List<RuntimeTransformValue> Values = [];
}

/// <summary>A guide line for laying out an interface.</summary>
public readonly record struct UIEditGuideLine(Vector3 FromPosition, Vector3 ToPosition);
