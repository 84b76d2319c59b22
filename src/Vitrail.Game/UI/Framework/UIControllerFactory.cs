namespace Vitrail.Game.UI.Framework;

/// <summary>Creates pages from their layouts and keeps one for each type, until its hide destroys it.</summary>
/// <remarks>A layout is built in code, within the request, so no two requests can overlap.</remarks>
public sealed class UIControllerFactory(Func<UILayer, Node> layerNode, Func<string, Func<Node>?> loadLayout)
{
    private readonly Dictionary<PageType, UIBaseController> _dict = [];

    public UIBaseController? Get(PageType type) => _dict.GetValueOrDefault(type) is { IsAlive: true } page ? page : null;

    public IEnumerable<UIBaseController> GetAll() => _dict.Values.Where(page => page.IsAlive);

    /// <summary>The type's page, created inactive if need be. When that fails the reason is logged and there is none.</summary>
    public UIBaseController? Ensure(PageType type, Node? parent = null) => Get(type) ?? Instantiate(type, parent);

    private UIBaseController? Instantiate(PageType type, Node? parent)
    {
        if (loadLayout(type.ToString())?.Invoke() is not { } node)
        {
            Log.Error($"prefab for {type} is null!");
            return null;
        }
        if (node.Get<UIBaseController>() is not { } page)
        {
            Log.Error($"UI controller for {type} is missing on prefab!");
            return null;
        }

        (node.Name, page.MyPageType, page.Layer) = (type.ToString(), type, UILayerResolver.Resolve(type, page));
        (parent ?? layerNode(page.Layer)).Add(node);
        if (page.IsAlive)
            return _dict[type] = page;
        Log.Error($"instantiated UI controller for {type} is null!");
        node.Destroy();
        return null;
    }
}
