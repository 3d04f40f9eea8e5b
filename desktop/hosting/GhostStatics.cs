using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Scenes.Kit;

namespace Runner.Desktop.Hosting;

/// <summary>
/// The game's process-wide managers (the progress store, the three advert managers) and the runner's
/// shared material are statics that the first world to make one keeps. A ghost's world runs in the same
/// process as the player's, so around every call into it the player's are put aside and the ghost's own
/// put in their place, then given back: neither world ever sees the other's store, adverts or skin.
/// </summary>
internal sealed class GhostStatics
{
    private Held ghost = new(null, null, null, null, SkinAssets.PlayerMaterial.MainTexture);

    /// <summary>The ghost's statics are in place until the scope ends; then the player's are back.</summary>
    public Scope Enter()
    {
        var player = Held.Now();
        ghost.Install();
        return new Scope(this, player);
    }

    internal readonly record struct Held(mDatos? Store, aDSControl? Ads, AdsControlCopy? AdsCopy, GeneralAds? General, Engine.Texture? Skin)
    {
        public static Held Now() => new(mDatos.misDados, aDSControl.instance, AdsControlCopy.instanceB, GeneralAds.generalAds, SkinAssets.PlayerMaterial.MainTexture);

        public void Install()
        {
            mDatos.misDados = Store;
            aDSControl.instance = Ads;
            AdsControlCopy.instanceB = AdsCopy;
            GeneralAds.generalAds = General;
            SkinAssets.PlayerMaterial.MainTexture = Skin;
        }
    }

    public readonly struct Scope : IDisposable
    {
        private readonly GhostStatics owner;
        private readonly Held player;

        internal Scope(GhostStatics owner, Held player)
        {
            this.owner = owner;
            this.player = player;
        }

        public void Dispose()
        {
            owner.ghost = Held.Now();
            player.Install();
        }
    }
}
