using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.Ads;

public static class WorldAds
{
    extension(World world)
    {
        /// <summary>The ads service (banners, full-screen and video ads); one that never fills until a host sets another.</summary>
        public IAdsService Ads
        {
            get => world.Parts.Find<IAdsService>() ?? NoAds.Instance;
            set => world.Parts.Set<IAdsService>(value ?? NoAds.Instance);
        }
    }
}
