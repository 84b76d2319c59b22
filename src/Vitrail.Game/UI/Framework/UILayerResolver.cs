/*
 * Finds a page's layer in one of two ways: listed page types take it from a fixed table, and
 * others from the attribute on their controller's class, with Popup as the fallback. It also
 * decides whether a page is shown through its event overload, which needs reflection, so that
 * answer is kept for each class.
 */
using System.Reflection;

namespace Vitrail.Game.UI.Framework;

/// <summary>Tells on which layer a page lives, and which of its shows it wants.</summary>
public static class UILayerResolver
{
    private static readonly Dictionary<PageType, UILayer> LegacyLayerMap = new()
    {
        [PageType.Library] = UILayer.Main,
        [PageType.Daily] = UILayer.Main,
        [PageType.Gallery] = UILayer.Main,
        [PageType.Theme] = UILayer.Main,
        [PageType.Journey] = UILayer.Main,
        [PageType.PrayerPlus] = UILayer.Main,
        [PageType.Game] = UILayer.Game,
        [PageType.ThemeDetail] = UILayer.Game,
        [PageType.CollectionsPage] = UILayer.Game,
    };

    private static readonly Dictionary<Type, bool> EventShowOverrides = [];

    /// <summary>
    /// The table wins even if a page is passed, so Theme gives Main whatever its attribute says.
    /// </summary>
    public static UILayer Resolve(PageType type, UIBaseController? page = null) =>
        IsLegacy(type) ? LegacyLayerMap[type] : page is null ? UILayer.Popup : ResolveFromAttribute(page);

    public static UILayer ResolveFromAttribute(UIBaseController page) =>
        page.GetType().GetCustomAttribute<IUIPageAttribute>()?.Layer ?? UILayer.Popup;

    public static bool IsLegacy(PageType type) => LegacyLayerMap.ContainsKey(type);

    public static bool ShouldUseEventShow(UIBaseController page) => page is IUIPage || OverridesEventShow(page);

    public static bool OverridesEventShow(UIBaseController page)
    {
        var type = page.GetType();
        if (!EventShowOverrides.TryGetValue(type, out var overrides))
        {
            // GetMethod finds the most derived public overload, so a declaring type below the base
            // class means that a subclass has its own.
            overrides = type.GetMethod(nameof(page.Show), [typeof(ComEventShowUI)])?.DeclaringType != typeof(UIBaseController);
            EventShowOverrides[type] = overrides;
        }
        return overrides;
    }
}
