/*
 * Queues idle textures by type, oldest out first. GetTexture gives up its hold on what it hands
 * out, so the caller must bring it back through ReturnTexture for reuse. Clear disposes only the
 * textures lying idle at that moment.
 */
namespace Vitrail.Game.Core.Pools;

/// <summary>Keeps the textures that images are decoded into, to use them again.</summary>
public sealed class TextureMgr : Singleton<TextureMgr>
{
    private const int NewTextureSide = 2;

    private readonly Dictionary<eTextureType, Queue<Texture>> _textureDic = [];

    public Texture GetTexture(eTextureType type) => _textureDic.TryGetValue(type, out var pool) && pool.TryDequeue(out var texture)
        ? texture
        : new Texture(NewTextureSide, NewTextureSide, TextureFormat.RGB24);

    /// <summary>
    /// The texture must no longer be in use, since the next GetTexture may hand it out.
    /// </summary>
    public void ReturnTexture(eTextureType type, Texture texture)
    {
        _textureDic.TryAdd(type, []);
        _textureDic[type].Enqueue(texture);
    }

    public void Clear()
    {
        foreach (var texture in _textureDic.Values.SelectMany(pool => pool))
        {
            texture.Dispose();
        }

        _textureDic.Clear();
    }

    public override string ToString() =>
        string.Join('\n', _textureDic.Select(pool => $"textureQueue {pool.Key} {pool.Value.Count}").Prepend(nameof(TextureMgr)));
}
