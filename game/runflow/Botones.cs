using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Game.Runflow;

/// <summary>The operations the buttons around a run call.</summary>
public sealed class Botones : Behaviour
{
    /// <summary>Starts the level: a fresh run, with none of the last run's coins.</summary>
    public void Inicio()
    {
        Scenes.Load(SceneNames.NivelUno);
        Time.TimeScale = 1f;
        mDatos.misDados?.scoreActual = 0;
    }
}
