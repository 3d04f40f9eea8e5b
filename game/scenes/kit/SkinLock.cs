using Runner.Engine;
using Runner.Game.Shop;

namespace Runner.Game.Scenes.Kit;

/// <summary>On a skin button: its lock shows while the shop has not got that skin bought; skin A is always owned.</summary>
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

        padlock.SetActive(skin switch
        {
            1 => !shop.seComproB,
            2 => !shop.seComproC,
            3 => !shop.seComproD,
            4 => !shop.seComproE,
            _ => false,
        });
    }
}
