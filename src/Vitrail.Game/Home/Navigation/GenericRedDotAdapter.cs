/*
 * Shows or hides a dot and stores its state under a key. Presses, resets and the static calls all
 * pass through Set, and Dots lets a caller who knows only the key reach the node between creation
 * and destruction.
 */
namespace Vitrail.Game.Home.Navigation;

/// <summary>A dot that stays until the button on its node is pressed, remembered under a key from run to run.</summary>
public sealed class GenericRedDotAdapter(Node redDot, string storeKey, bool showUntilClicked = true) : Component
{
    private const int ValueNotClicked = 0;
    private const int ValueClicked = 1;

    private static readonly Dictionary<string, Node> Dots = [];

    public static void HideRedDotByKey(string key) => Set(key, Dots.GetValueOrDefault(key), shown: false);

    public static void ShowRedDotByKey(string key) => Set(key, Dots.GetValueOrDefault(key), shown: true);

    public void OnClick() => Set(storeKey, redDot, shown: false);

    public void ResetDot() => Set(storeKey, redDot, shown: true);

    protected override void OnCreated()
    {
        // An empty key or a false showUntilClicked hides the dot, whatever is stored.
        redDot.Active = storeKey.Length > 0 && showUntilClicked && CacheMgr.Instance.GetInt(storeKey) != ValueClicked;
        Dots.TryAdd(storeKey, redDot);
        Node.Get<Button>()?.Clicked += OnClick;
    }

    protected override void OnDestroyed() => Dots.Remove(storeKey);

    private static void Set(string key, Node? dot, bool shown)
    {
        if (key.Length == 0)
            return;
        // Stored even when no dot is registered, so an adapter created later starts from it.
        CacheMgr.Instance.SetInt(key, shown ? ValueNotClicked : ValueClicked);
        dot?.Active = shown;
    }
}
