namespace Runner.Desktop.Audio;

/// <summary>Wave shapes of the synthesiser.</summary>
internal enum Shape
{
    Sine,
    Square,
    Triangle,
}
