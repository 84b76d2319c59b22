/*
 * Exposes three read-only strings fixed in code, which cannot be set at run time.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class KeyModel : BaseModel
{
    public string AppsFlyerDevKey => "";

    public string ThinkingHost => "";

    public string ThinkingAppId => "";
}
