namespace Vitrail.Game.Painting.Canvas;

public static class CanvasShaders
{
    public static Shader Areas => field ??= LoadMeshShader("areas");

    public static Shader TexturedAreas => field ??= LoadMeshShader("areas", "TEXTURED");

    public static Shader HighlightedAreas => field ??= LoadMeshShader("areas", "HIGHLIGHT");

    /// <summary>Filled areas only, each one whole.</summary>
    public static Shader SavedAreas => field ??= LoadMeshShader("areas", "SAVED");

    public static Shader Numbers => field ??= LoadMeshShader("numbers");

    /// <summary>Keeps magnified lines crisp, as far as "_ScaleFactor" asks.</summary>
    public static Shader OutlineSmooth => field ??= new Shader("outline", Assets.ReadText("shaders/outline.frag"));

    /// <summary>With "_UseFilledTexture", draws the lines in a deep shade of "_FilledTex".</summary>
    public static Shader SavedOutline => field ??= new Shader("saved-outline", Assets.ReadText("shaders/saved-outline.frag"));

    public static Shader Watermark => Shader.Copy;

    private static Shader LoadMeshShader(string name, params string[] defines) =>
        new(name, Assets.ReadText($"shaders/{name}.frag"), Assets.ReadText($"shaders/{name}.vert"), defines);
}
