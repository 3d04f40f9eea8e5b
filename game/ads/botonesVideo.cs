using Runner.Engine;

namespace Runner.Game.Ads;

/// <summary>A button that only says it was pressed.</summary>
public sealed class botonesVideo : Behaviour
{
    public void VerAnuncio() => Log.Info("viendo anuncio");
}
