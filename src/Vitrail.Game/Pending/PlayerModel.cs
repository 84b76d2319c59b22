namespace Vitrail.Game.Pending;

// TODO
public sealed class PlayerModel : BaseModel;
