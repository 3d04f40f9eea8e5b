using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>The developer scenes' own buttons: start the scene again (most of their props run once), or go to another one.</summary>
public sealed class DevSceneLinks : Behaviour
{
    public void Reload() => Scenes.Load(Scenes.ActiveScene);

    public void LoadNewScene() => Scenes.Load(SceneNames.NewScene);

    public void LoadPruebas() => Scenes.Load(SceneNames.Pruebas);

    public void LoadPruebasGuardado() => Scenes.Load(SceneNames.PruebasGuardado);
}
