/*
 * Holds two flags that start false; setting one triggers nothing else here.
 */
namespace Vitrail.Game.Pending;

// TODO
public sealed class GamingModel : BaseModel
{
    public bool LevelItemClickProtect { get; set; }

    public bool DataCleaning { get; set; }
}
