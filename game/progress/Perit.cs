namespace Runner.Game.Progress;

/// <summary>
/// The saved part of the progress store. The members are written in this order, and a record read
/// from a file that lacks some of them keeps these defaults.
/// </summary>
public sealed class Perit
{
    public int skinEnUso;
    public int score;
    public int diamantes;
    public bool seComproB;
    public bool seComproC;
    public bool seComproD;
    public bool seComproE;
    public bool primeraVez = true;
}
