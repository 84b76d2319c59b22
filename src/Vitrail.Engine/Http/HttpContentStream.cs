using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;

namespace Vitrail.Engine.Http;

/// <summary>The body of a reply, handed to the main loop block by block while it arrives.</summary>
public sealed class HttpContentStream
{
    internal const int BlockSize = 64 * 1024;

    private readonly Channel<byte[]> _blocks;
    private readonly int _capacity;

    internal HttpContentStream(int maxBufferedBytes)
    {
        _capacity = Math.Max(1, maxBufferedBytes / BlockSize);
        _blocks = Channel.CreateBounded<byte[]>(_capacity);
    }

    /// <summary>The transfer is over, for good or ill, and every block has been taken.</summary>
    public bool IsCompleted => _blocks.Reader.Completion.IsCompleted;

    internal bool IsFull => _blocks.Reader.Count >= _capacity;

    internal ChannelWriter<byte[]> Writer => _blocks.Writer;

    public bool TryTake([NotNullWhen(true)] out byte[]? block) => _blocks.Reader.TryRead(out block);
}
