namespace Vitrail.Game.Core.Container;

public static class ModelAccess
{
    extension<TModel>(TModel) where TModel : BaseModel
    {
        /// <summary>The container's model of this type. Ask <see cref="BaseContainer.GetModel"/> where it may not be there yet.</summary>
        public static TModel Instance =>
            BaseContainer.Current.GetModel<TModel>() ?? throw new InvalidOperationException($"{typeof(TModel).Name} is not registered.");
    }
}
