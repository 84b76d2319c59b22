namespace Vitrail.Game.Core.Pools;

/// <summary>The shaders that texture copies use.</summary>
public sealed class AssetStation : Singleton<AssetStation>
{
    public Shader inverter => Shader.Invert;
}
