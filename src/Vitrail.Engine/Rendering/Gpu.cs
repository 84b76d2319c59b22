using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Vitrail.Engine.Rendering;

/// <summary>The one OpenGL context, which Skia and the engine's own drawing take turns with.</summary>
internal sealed class Gpu : IDisposable
{
    private const long SkiaCacheBytes = 48L << 20;
    private const int EmptyBatches = 8;

    private static Gpu? _current;
    private static unsafe delegate* unmanaged<uint, void> _skiaLink;
    private static unsafe delegate* unmanaged<uint, void> _skiaClear;

    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly GL _gl;
    private readonly GRGlInterface _interface;
    private readonly GRContext _skia;
    private readonly Dictionary<(TextureFilter, TextureWrap), uint> _samplers = [];
    private readonly Dictionary<(Shader, bool), ShaderProgram> _programs = [];
    private readonly HashSet<DrawKind> _drawKinds = [];

    // Skia's finaliser would release these on its own thread, racing this one for the context, which Skia does not survive.
    private readonly Dictionary<IDisposable, WeakReference<object>> _skiaParts = [];
    private bool _skiaHasContext = true;
    private int _collectionsSwept;
    private bool _hasDeleted;
    private RenderTarget[]? _batchTargets;
    private int _skiaLinks;

    /// <param name="findFunction">Looks up a function of the context, which must be current on this thread.</param>
    public Gpu(Func<string, nint> findFunction)
    {
        _gl = GL.GetApi(findFunction);

        // Under GLX every name resolves to something, and Skia would go on to call EGL functions that are not there.
        _interface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SkiaFunction(name, findFunction))
            ?? throw new GraphicsUnavailableException("The OpenGL driver lacks functions that the game needs.");
        _skia = GRContext.CreateGl(_interface) ?? throw new GraphicsUnavailableException("The OpenGL driver cannot be drawn with.");
        _skia.SetResourceCacheLimit(SkiaCacheBytes);
        Name = _gl.GetStringS(StringName.Renderer);
        _current = this;
    }

    public static Gpu Current => _current ?? throw new InvalidOperationException("Graphics need an open window.");

    public static bool IsOpen => _current is not null;

    public string Name { get; }

    public bool IsClosed => _current != this;

    /// <summary>Rises whenever the content of a texture, mesh or material changes, which the scene cannot know of.</summary>
    public long Revision { get; private set; }

    public RenderTargetPool TemporaryTargets { get; } = new();

    /// <summary>The square from (0, 0) to (1, 1), with one attribute.</summary>
    public Mesh UnitQuad => field ??= Mesh.CreateUnitQuad();

    public Material CopyMaterial => field ??= new Material(Shader.Copy);

    /// <summary>What a shader reads in place of a texture that is not set.</summary>
    public Texture White => field ??= new Texture(Pixels.Filled(1, 1, Rgba.White));

    /// <summary>Where one level of a texture at a time is drawn into.</summary>
    public uint LevelFramebuffer => field != 0 ? field : field = UseGl().GenFramebuffer();

    /// <summary>How many Skia objects <see cref="Keep"/> holds.</summary>
    public int KeptParts => _skiaParts.Count;

    /// <summary>What the window is drawn with, once it has been drawn.</summary>
    internal (SKSurface Surface, Framebuffer Framebuffer)? Window { get; set; }

    /// <summary>How many programs the engine and Skia have had the driver link.</summary>
    public int ProgramsLinked => _programs.Count + _skiaLinks;

    /// <summary>Every kind of draw made so far.</summary>
    public IReadOnlyCollection<DrawKind> DrawKinds => _drawKinds;

    public void NoteChange() => Revision++;

    internal bool HasDrawn(in DrawKind kind) => _drawKinds.Contains(kind);

    internal void NoteDrawn(in DrawKind kind) => _drawKinds.Add(kind);

    /// <summary>
    /// Notes a clear that Skia has just made as a kind of draw if its scissor leaves out part of its target. The target is as large as
    /// the viewport, which Skia sets to the whole of the target it binds.
    /// </summary>
    private void NoteClear(ClearBufferMask buffers)
    {
        if (!_gl.IsEnabled(EnableCap.ScissorTest))
        {
            return;
        }

        Span<int> box = stackalloc int[4];
        Span<int> whole = stackalloc int[4];
        _gl.GetInteger(GetPName.ScissorBox, box);
        _gl.GetInteger(GetPName.Viewport, whole);
        if (box[0] > whole[0] || box[1] > whole[1] || box[0] + box[2] < whole[0] + whole[2] || box[1] + box[3] < whole[1] + whole[3])
        {
            _drawKinds.Add(DrawKind.ClearOfPart(_gl.GetInteger(GetPName.DrawFramebufferBinding) == 0, buffers));
        }
    }

    /// <summary>Takes the context for direct calls, once Skia has issued what it has queued.</summary>
    public GL UseGl()
    {
        CheckThread();
        if (_skiaHasContext)
        {
            _skia.Flush();
            _skiaHasContext = false;
            UndoSkiaState();
        }

        return _gl;
    }

    /// <summary>Gives the context to Skia, which must forget what it knew of the context's state.</summary>
    public GRContext UseSkia()
    {
        CheckThread();
        if (!_skiaHasContext)
        {
            _skia.ResetContext();
            _skiaHasContext = true;
        }

        return _skia;
    }

    /// <summary>
    /// Holds a Skia object that has part of the context until it is given to <see cref="Drop"/>, or until its owner has been
    /// collected. Either way it is released on this thread.
    /// </summary>
    public T Keep<T>(T part, object owner)
        where T : IDisposable
    {
        _skiaParts[part] = new WeakReference<object>(owner);
        return part;
    }

    /// <summary>Releases a Skia object that <see cref="Keep"/> holds. Doing so twice, or with none, is harmless.</summary>
    public void Drop(IDisposable? part)
    {
        if (part is not null && _skiaParts.Remove(part))
        {
            part.Dispose();
        }
    }

    /// <summary>
    /// Releases what belonged to textures and targets that were dropped undisposed, once a collection has found them. Between
    /// frames, as releasing allocates.
    /// </summary>
    public void ReleaseOrphans()
    {
        var collections = GC.CollectionCount(0);
        if (collections == _collectionsSwept)
        {
            return;
        }

        _collectionsSwept = collections;
        foreach (var (part, owner) in _skiaParts)
        {
            if (!owner.TryGetTarget(out _))
            {
                _skiaParts.Remove(part);
                part.Dispose();
            }
        }
    }

    internal void NoteDeleted() => _hasDeleted = true;

    /// <summary>Whether the drawing up to a fence has been done, without waiting for it.</summary>
    internal bool HasPassed(nint fence) =>
        UseGl().ClientWaitSync(fence, 0u, 0) is GLEnum.AlreadySignaled or GLEnum.ConditionSatisfied;

    /// <summary>
    /// Has the driver give back the memory of the textures deleted since the last call. A software renderer queues drawing in
    /// batches, and holds on to what a batch sampled until it takes that batch up again for new drawing. Heavy drawing fills several
    /// batches, light drawing only ever takes up the first: large textures that were deleted once heavy drawing had ended stayed in
    /// memory, as often as not, until heavy drawing came again. Empty batches started in quick succession find the earlier ones still
    /// queued, and take up the others, one each.
    /// </summary>
    public void FreeDeleted()
    {
        if (!_hasDeleted)
        {
            return;
        }

        _hasDeleted = false;
        var gl = UseGl();
        gl.Finish();
        _batchTargets ??= [new RenderTarget(1, 1), new RenderTarget(1, 1)];
        for (var batch = 0; batch < EmptyBatches; batch++)
        {
            _batchTargets[batch % _batchTargets.Length].Framebuffer.Bind(gl);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        gl.Flush();
    }

    public ShaderProgram GetProgram(Shader shader, bool roundedClip) => _programs.TryGetValue((shader, roundedClip), out var program)
        ? program
        : _programs[(shader, roundedClip)] = new ShaderProgram(UseGl(), shader, roundedClip);

    public uint GetSampler(TextureFilter filter, TextureWrap wrap)
    {
        if (_samplers.TryGetValue((filter, wrap), out var sampler))
        {
            return sampler;
        }

        var reducing = filter switch
        {
            TextureFilter.Point => GLEnum.Nearest,
            TextureFilter.Bilinear => GLEnum.Linear,
            TextureFilter.Mipmapped => GLEnum.LinearMipmapNearest,
            _ => GLEnum.LinearMipmapLinear,
        };
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        sampler = _gl.GenSampler();
        _gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)reducing);
        _gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)(filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear));
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)edge);
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)edge);
        return _samplers[(filter, wrap)] = sampler;
    }

    /// <summary>Gives back the memory of everything that can be made again.</summary>
    public void Trim()
    {
        TemporaryTargets.Clear();
        _collectionsSwept = -1;
        ReleaseOrphans();
        UseSkia().PurgeUnlockedResources(scratchResourcesOnly: false);
        FreeDeleted();
    }

    /// <summary>The context is about to be destroyed, and takes every resource with it.</summary>
    public void Dispose()
    {
        _current = null;
        _skia.AbandonContext();

        // Abandoned, the context calls nothing on the driver any more; what still holds part of it lets go here, not in a finaliser.
        foreach (var part in _skiaParts.Keys)
        {
            part.Dispose();
        }

        _skiaParts.Clear();
        _skia.Dispose();
        _interface.Dispose();
        _gl.Dispose();
    }

    /// <summary>
    /// Skia's own functions, but for the one that links a program, which counts its programs on the way, and the one that clears,
    /// which notes a clear of part of a target.
    /// </summary>
    private static unsafe nint SkiaFunction(string name, Func<string, nint> findFunction)
    {
        var function = findFunction(name);
        if (function == 0)
        {
            return function;
        }

        switch (name)
        {
            case "glLinkProgram":
                _skiaLink = (delegate* unmanaged<uint, void>)function;
                return (nint)(delegate* unmanaged<uint, void>)&LinkForSkia;
            case "glClear":
                _skiaClear = (delegate* unmanaged<uint, void>)function;
                return (nint)(delegate* unmanaged<uint, void>)&ClearForSkia;
            default:
                return function;
        }
    }

    [UnmanagedCallersOnly]
    private static unsafe void LinkForSkia(uint program)
    {
        if (_current is { } gpu)
        {
            gpu._skiaLinks++;
        }

        _skiaLink(program);
    }

    [UnmanagedCallersOnly]
    private static unsafe void ClearForSkia(uint buffers)
    {
        _skiaClear(buffers);
        _current?.NoteClear((ClearBufferMask)buffers);
    }

    private void UndoSkiaState()
    {
        _gl.Disable(EnableCap.StencilTest);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        _gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        _gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
    }

    private void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != _thread)
        {
            throw new InvalidOperationException("Graphics may be used only on the thread that opened the window.");
        }
    }
}
