namespace Halden.Client;

/// <summary>Which of an effect material's pictures moves.</summary>
public enum TargetTexture { MainTexture, AlphaTexture, UVTexture }

/// <summary>Which way an effect's picture moves.</summary>
public enum ScrollDirection { Right, Left, Up, Down, Clockwise, CounterClockwise }

/// <summary>Slides and turns the pictures of an effect's material.</summary>
static class TextureScroll
{
    static readonly PropertyId[] Textures = ["_MainTex", "_AlphaTex", "_UVMaskTex"];
    static readonly PropertyId[] Rotations = ["_MainRotation", "_AlphaRotation", "_UVMaskRotation"];

    extension(ScrollDirection direction)
    {
        public bool Spins => direction >= ScrollDirection.Clockwise;

        /// <summary>Whether the offset or the angle grows.</summary>
        public bool Rises => direction is ScrollDirection.Left or ScrollDirection.Down or ScrollDirection.CounterClockwise;
    }

    public static float AngleOf(Material material, TargetTexture target) => material.GetFloat(Rotations[(int)target]);

    public static void Turn(Material material, TargetTexture target, float degrees)
    {
        material.SetTextureOffset(Textures[(int)target], Vector2.Zero);
        if (material.HasProperty(Rotations[(int)target])) material.SetFloat(Rotations[(int)target], degrees);
    }

    public static void Slide(Material material, TargetTexture target, ScrollDirection direction, float offset) =>
        material.SetTextureOffset(Textures[(int)target], direction <= ScrollDirection.Left ? new(offset, 0) : new(0, offset));
}
