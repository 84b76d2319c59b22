namespace Vitrail.Game.Pending;

// TODO
public sealed class GamingModel : BaseModel;
