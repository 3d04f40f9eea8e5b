using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// Keeps a new player's first half minute gentle: until <see cref="AfterTutorialSeconds"/> of running
/// after the tutorial's end (or <see cref="ReturningSeconds"/> from the start for a player past it) the
/// generator draws from the gentle modules, index for index, and then from the full road. Which index the
/// distance draws stays the generator's; only the modules standing at those indices change.
/// </summary>
public sealed class GentleStart : Behaviour
{
    public const float AfterTutorialSeconds = 30f;
    public const float ReturningSeconds = 20f;

    public randomPrefab? road;
    public Template[] normal = [];
    public Template[] gentle = [];

    private bool tutorialSeen;
    private float left = float.NaN;

    /// <summary>Whether the road still draws from the gentle modules.</summary>
    public bool Gentle => road is not null && road.modulos == gentle;

    protected override void Start() => road?.modulos = gentle;

    protected override void Update()
    {
        if (road is null)
        {
            return;
        }

        // The store is asked only until the stretch is timed: once the tutorial is over it does not come back.
        if (float.IsNaN(left))
        {
            var tutorialOn = World.Registry.Live<mDatos>() is { primeraVez: true };
            tutorialSeen |= tutorialOn;
            if (!tutorialOn)
            {
                left = tutorialSeen ? AfterTutorialSeconds : ReturningSeconds;
            }
        }

        // Scaled time: a frozen crash or a pause gives the player no extra road.
        if (!float.IsNaN(left))
        {
            left -= Time.DeltaTime;
        }

        road.modulos = float.IsNaN(left) || left > 0f ? gentle : normal;
    }
}
