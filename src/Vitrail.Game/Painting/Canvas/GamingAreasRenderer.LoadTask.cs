/*
 * Turns the areas of one picture into vertices on a worker, and then into a mesh. The constructor
 * starts the work at once, so the owner awaits loadTask and reads state before it takes the areas,
 * vertices and mesh. Stop only sets a flag that is looked at after the worker returns: the
 * vertices are still worked out, but no mesh is made. Whoever receives a finished mesh has to
 * remove it.
 */
using Vitrail.Game.Content.Records;

namespace Vitrail.Game.Painting.Canvas;

public sealed partial class GamingAreasRenderer
{
    /// <summary>Builds the mesh of one picture, a quad for each area, mostly on a worker.</summary>
    private sealed class AreaRendererLoadTask
    {
        private const int MostAreas = 10_000;

        private readonly Vector2 _stencilSize;
        private readonly Vector2 _rendererSize;
        private readonly IReadOnlyDictionary<int, LevelAreaData> _areas;
        private bool _stopped;

        public AreaRendererLoadTask(GamingRenderConfig config, Vector2 rendererSize, IReadOnlyDictionary<int, LevelAreaData> levelAreas)
        {
            (_stencilSize, _rendererSize, _areas) = (config.stencilTextureSize, rendererSize, levelAreas);
            // Comes last, since the load reads the fields set above.
            loadTask = ExecuteLoad();
        }

        public enum AreaRendererLoadState
        {
            Running,
            Completed,
            Stopped,
            Failed,
        }

        public AreaRendererLoadState state { get; private set; } = AreaRendererLoadState.Running;

        /// <summary>Never fails: <see cref="state"/> tells how it ended.</summary>
        public Task loadTask { get; }

        /// <summary>
        /// Stays null when the load is stopped, or fails before the mesh is created.
        /// </summary>
        public DataEngineObject<Mesh>? DataMesh { get; private set; }

        public RegionVertex[] verticesToDraw { get; private set; } = [];

        /// <summary>
        /// Filled on the worker, so read it only once loadTask has ended. Areas without a group are
        /// missing.
        /// </summary>
        public Dictionary<int, Area> areas { get; } = [];

        public void Stop() => _stopped = true;

        private async Task ExecuteLoad()
        {
            try
            {
                // GenBBoxes is lazy, so its filtering and sorting also run on the worker, as
                // GenVertices goes through it.
                verticesToDraw = await Worker.Run(() => GenVertices(GenBBoxes()));
                if (_stopped)
                    Log.Info("AreaRenderer Load Stopped");
                else
                    GenMesh();
                state = _stopped ? AreaRendererLoadState.Stopped : AreaRendererLoadState.Completed;
            }
            catch (Exception exception)
            {
                Log.Error($"AreaRenderer Load Failed Due To Error: {exception.Message}\n{exception.StackTrace}");
                // The mesh already exists if filling it threw, and the renderer does not take one
                // over from a failed load.
                MeshMgr.Instance.Remove(DataMesh);
                state = AreaRendererLoadState.Failed;
            }
        }

        /// <summary>
        /// The order of the boxes becomes the order of the quads in the mesh, lowest unfillRate
        /// first.
        /// </summary>
        private IEnumerable<BoundingBoxData> GenBBoxes() => _areas.Values
            .Where(area => area.Source.Index is >= 0 and < MostAreas)
            .Select(area => BoundingBoxData.Of(area.Source))
            .OrderBy(box => box.unfillRate);

        private RegionVertex[] GenVertices(IEnumerable<BoundingBoxData> boxes)
        {
            var vertices = new List<RegionVertex>(_areas.Count * RegionVertex.PerArea);
            foreach (var box in boxes)
            {
                if (_areas.GetValueOrDefault(box.index) is not { MyGroup: { } group } area)
                    continue;
                // Taken before the corners are added, so the count is the index of the area's
                // first vertex: 0 for the first area kept, 4 for the second, 8 for the third.
                areas[box.index] = new Area(box, vertices.Count);
                foreach (var corner in (ReadOnlySpan<Vector2>)[box.TopLeft, box.BottomLeft, box.BottomRight, box.TopRight])
                {
                    var position = CanvasSpace.TranslatePoint(corner, _stencilSize, _rendererSize);
                    vertices.Add(new RegionVertex
                    {
                        pos = new Vector3(position, 0),
                        apply = group.Vodod.GetColor().ToVector(),
                        uv = position / _rendererSize,
                        stencil = new Vector2(area.Stencil.ColorG, area.Stencil.ColorB),
                        center = CanvasSpace.TranslatePoint(box.center, _stencilSize, _rendererSize),
                    });
                }
            }
            return [.. vertices];
        }

        private void GenMesh()
        {
            DataMesh = MeshMgr.Instance.Create();
            DataMesh.GetObj().SetQuads<RegionVertex>(verticesToDraw, RegionVertex.Layout);
        }
    }
}
