using Runner.Engine;

namespace Runner.Game.Runflow;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>Two button operations that only freeze and unfreeze time.</summary>
public sealed class pausarScaleTime : Behaviour
{
    public void PauseScaleTime() => Time.TimeScale = 0f;

    public void PauseUnScaleTime() => Time.TimeScale = 1f;
}
