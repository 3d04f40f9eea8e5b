/*
 * Gives scenes compile-time string keys, which GameBoot looks up among the world's registered
 * scenes before it loads one.
 */
namespace Runner.Game;

/// <summary>The names scenes are registered and loaded by.</summary>
public static class SceneNames
{
    /// <summary>
    /// GameBoot.Start compares with this name: the menu loads at once, while another registered
    /// scene has the progress store built first.
    /// </summary>
    public const string MenuAll = "MenuAll";
    public const string NivelUno = "NivelUno";
    public const string SwipeEsceneDebuger = "SwipeEsceneDebuger";
    public const string PruebaAdvertisement = "PruebaAdvertisement";
    public const string NewScene = "NewScene";
    public const string Pruebas = "Pruebas";
    public const string PruebasGuardado = "PruebasGuardado";
    public const string Demo = "Demo";
}
