namespace Vitrail.Game.Core.Utilities;

public static partial class AppUtil
{
    private static Texture? _transparentMinTexture;

    /// <summary>One transparent pixel, shared by everybody.</summary>
    public static Texture GetTransparentMinTexture() =>
        _transparentMinTexture is { IsAlive: true } shared ? shared : _transparentMinTexture = new Texture(1, 1);

    public static void TryRelease(Texture? texture) => texture?.Dispose();

    public static byte[] RTToJPG(Texture target, int quality) => ImageCodec.EncodeJpeg(target.ReadPixels(), quality);

    /// <summary>An opaque copy, which the caller owns.</summary>
    public static Texture RTToTexture2D(Texture target) => new(target.ReadPixels(), TextureFormat.RGB24);

    /// <summary>A pooled copy as the configuration describes it. The texture is disposed of.</summary>
    public static DataEngineObject<RenderTarget> GetRTObj(Texture texture, RTConfig config)
    {
        using (texture)
        {
            return Copy(texture, config);
        }
    }

    /// <summary>A pooled copy as the configuration describes it. The texture stays the caller's.</summary>
    public static DataEngineObject<RenderTarget> GetRTCopy(Texture texture, RTConfig config) => Copy(texture, config);

    /// <summary>A pooled, scaled copy that keeps transparency. The texture is disposed of.</summary>
    public static DataEngineObject<RenderTarget> GetRTDefault(Texture texture, float scale)
    {
        using (texture)
        {
            return Copy(texture, Vector2.Truncate(texture.Size * scale), TextureFormat.ARGB32, invert: false);
        }
    }

    public static bool IsWebPFormat(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 12 && bytes.StartsWith("RIFF"u8) && bytes[8..].StartsWith("WEBP"u8);

    /// <summary>Decodes on a worker; PNG and JPEG work too. Null for bytes that are no whole image, or one larger than allowed.</summary>
    public static Task<Pixels?> DecodeWebPAsync(byte[]? bytes, Pixels? reuse = null, int largestSide = ImageCodec.LargestSide) =>
        Worker.Run(() => ImageCodec.TryDecode(bytes, out var pixels, reuse, largestSide) ? pixels : null);

    /// <summary>Never fails: what is no image becomes one transparent pixel.</summary>
    public static async Task<DataEngineObject<RenderTarget>> GetRTFromByteAsync(byte[]? bytes, RTConfig config) =>
        await DecodeWebPAsync(bytes) is { } pixels ? GetRTFromPixels(pixels, bytes, config) : GetRTDefault(new Texture(1, 1), 1);

    /// <summary>The part of <see cref="GetRTFromByteAsync"/> that costs a frame time, for a caller that chooses the frame.</summary>
    /// <param name="file">The image file that the pixels belong to.</param>
    public static DataEngineObject<RenderTarget> GetRTFromPixels(Pixels pixels, ReadOnlySpan<byte> file, RTConfig config)
    {
        if (IsWebPFormat(file))
        {
            return GetRTObj(new Texture(pixels), config);
        }

        var opaque = TextureMgr.Instance.GetTexture(eTextureType.RGB24);
        opaque.Upload(pixels);
        var copy = Copy(opaque, config);
        TextureMgr.Instance.ReturnTexture(eTextureType.RGB24, opaque);
        return copy;
    }

    private static DataEngineObject<RenderTarget> Copy(Texture source, RTConfig config) =>
        Copy(source, Vector2.Round(source.Size * config.SizeScale), config.Format, config.Invert);

    private static DataEngineObject<RenderTarget> Copy(Texture source, Vector2 size, TextureFormat format, bool invert)
    {
        var copy = RenderTextureMgr.Instance.Create((int)size.X, (int)size.Y, format);
        var material = invert ? MaterialMgr.Instance.Create(AssetStation.Instance.inverter) : null;
        copy.GetObj().Blit(source, material?.Obj);
        MaterialMgr.Instance.Remove(material);
        return copy;
    }
}
