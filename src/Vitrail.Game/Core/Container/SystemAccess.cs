namespace Vitrail.Game.Core.Container;

public static class SystemAccess
{
    extension<TSystem>(TSystem) where TSystem : BaseSystem
    {
        /// <summary>The container's system of this type. Ask <see cref="BaseContainer.GetSystem"/> where it may not be there yet.</summary>
        public static TSystem Instance =>
            BaseContainer.Current.GetSystem<TSystem>() ?? throw new InvalidOperationException($"{typeof(TSystem).Name} is not registered.");
    }
}
