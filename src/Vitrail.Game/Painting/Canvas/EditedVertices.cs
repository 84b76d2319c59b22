/*
 * Edit widens one pending range and hands out the vertices to write; UploadChanges sends that
 * range and empties it. Edits of 0..4 and 100..104 upload 0..104.
 */
namespace Vitrail.Game.Painting.Canvas;

/// <summary>A mesh's vertices, edited in memory. Only the stretch that has changed is uploaded.</summary>
internal sealed class EditedVertices<TVertex>(TVertex[] vertices)
    where TVertex : unmanaged
{
    private int _changedStart = int.MaxValue;
    private int _changedEnd;

    public Span<TVertex> Edit(int start, int end)
    {
        (_changedStart, _changedEnd) = (Math.Min(_changedStart, start), Math.Max(_changedEnd, end));
        return vertices.AsSpan(start..end);
    }

    /// <summary>
    /// Without a live mesh the pending range is kept for a later call.
    /// </summary>
    public void UploadChanges(Mesh? mesh)
    {
        if (mesh is not { IsAlive: true } || _changedStart >= _changedEnd)
            return;
        mesh.UpdateVertices<TVertex>(vertices.AsSpan(_changedStart.._changedEnd), _changedStart);
        (_changedStart, _changedEnd) = (int.MaxValue, 0);
    }
}
