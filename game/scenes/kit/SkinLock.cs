using Runner.Engine;
using Runner.Game.Shop;

namespace Runner.Game.Scenes.Kit;

/// <summary>On a skin button: its lock shows while that skin is not owned; skin A is always owned.</summary>
public sealed class SkinLock : Behaviour
{
    public cambiarTextura? shop;
    public int skin;
    public GameObject? padlock;

    protected override void Update()
    {
        if (shop is null || padlock is null)
        {
            return;
        }

        padlock.SetActive(!shop.Owns(skin));
    }
}
