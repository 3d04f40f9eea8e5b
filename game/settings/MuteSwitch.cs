using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Settings;

/// <summary>
/// The M key: mutes and unmutes every sound of the run, and keeps the choice in the settings file, so the
/// next start comes back muted. It rides on the settings' object, which lives for the whole process.
/// </summary>
public sealed class MuteSwitch : Behaviour
{
    public const Key MuteKey = Key.M;

    private SettingsStore? store;

    protected override void Start()
    {
        store = GetComponent<SettingsStore>();
        World.Audio.Muted = store?.Current.Muted ?? false;
    }

    protected override void Update()
    {
        // While a name is typed, M is a letter of it.
        if (!Input.GetKeyDown(MuteKey) || World.Ui.TakesTyping)
        {
            return;
        }

        World.Audio.Muted = !World.Audio.Muted;
        store?.SetMuted(World.Audio.Muted);
    }
}
