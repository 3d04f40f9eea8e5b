using System.Text.Json;
using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Game.Settings;

/// <summary>
/// The settings file's keeper for the whole process: sound, window and the best run. It is written as
/// the save file is (a temporary file, one rename, the folder flushed), and like the save file a
/// damaged one is kept aside and one that could not be read is never written over. Nothing here
/// touches the progress record.
/// </summary>
public sealed class SettingsStore : Behaviour, IReportable
{
    public const string FileName = "settings.json";
    public const string ObjectName = "ajustes";

    private readonly FileStore<GameSettings> file;
    private bool preferencesChanged;

    public SettingsStore()
    {
        file = new(SettingsJson.Read, SettingsJson.Write, line => Log.Warn("ajustes: " + line), line => Log.Error("ajustes: " + line));
    }

    public GameSettings Current { get; private set; } = GameSettings.Defaults;

    /// <summary>Full path of the settings file; empty until opened.</summary>
    public string FilePath => file.Path;

    internal ISaveFiles SaveFiles
    {
        get => file.Files;
        set => file.Files = value;
    }

    /// <summary>The process's store, made and read from the data folder on first use.</summary>
    public static SettingsStore Of(World world) => Of(world, null);

    internal static SettingsStore Of(World world, ISaveFiles? files)
    {
        if (world.FindBehaviour<SettingsStore>() is { } kept)
        {
            return kept;
        }

        var holder = world.CreateObject(ObjectName);
        world.DontDestroyOnLoad(holder);
        var store = holder.AddComponent<SettingsStore>();
        if (files is not null)
        {
            store.SaveFiles = files;
        }

        store.Open();
        holder.AddComponent<MuteSwitch>();
        return store;
    }

    public void SetMuted(bool muted) => ChangePreferences(Current with { Muted = muted });

    public void SetVolume(float volume) => ChangePreferences(Current with { Volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : Current.Volume });

    public void SetFullscreen(bool fullscreen) => ChangePreferences(Current with { Fullscreen = fullscreen });

    /// <summary>Compares a finished run with the best one, keeps whatever it beat, and says what it beat.</summary>
    public (bool Distance, bool Coins) RecordRun(int distance, int coins)
    {
        var before = Current;
        var beaten = (distance > before.BestDistance, coins > before.BestCoins);
        if (beaten.Item1 || beaten.Item2)
        {
            Current = before with { BestDistance = Math.Max(before.BestDistance, distance), BestCoins = Math.Max(before.BestCoins, coins) };
            Save();
        }

        return beaten;
    }

    /// <summary>A finished run on a day's daily road: true, and kept, when it beat that day's best.</summary>
    public bool RecordDaily(DateOnly day, int distance)
    {
        var before = Current;
        if (distance <= DailyBests.Of(before.DailyBests, day))
        {
            return false;
        }

        var kept = DailyBests.Merge(before.DailyBests, [new DailyBest(day, distance)]);
        if (DailyBests.Of(kept, day) != distance)
        {
            // A day older than the kept window: nothing of it is kept, so nothing was beaten.
            return false;
        }

        Current = before with { DailyBests = kept };
        Save();
        return true;
    }

    /// <summary>Writes the settings; false (logged) when the file could not be written or must not be yet.</summary>
    public bool Save()
    {
        try
        {
            // What the file holds may be more than memory knows: it is read before it is written over.
            Current = file.Write(Current, Merge);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"ajustes: no se pudieron guardar: {ex.GetType().Name}: {ex.Message}");
            return false;
        }
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        var s = Current;
        writer.WriteNumber("volume", s.Volume);
        writer.WriteBoolean("muted", s.Muted);
        writer.WriteBoolean("fullscreen", s.Fullscreen);
        writer.WriteNumber("bestDistance", s.BestDistance);
        writer.WriteNumber("bestCoins", s.BestCoins);
        writer.WriteString("file", file.State.ToString());
    }

    /// <summary>The one look at the file; a failure leaves the defaults in memory and the file as it is.</summary>
    internal void Open()
    {
        if (FilePath.Length > 0)
        {
            return;
        }

        file.Path = Files.Combine(Files.PersistentDataPath, FileName);
        file.ReadOnly = Files.ReadOnly;
        try
        {
            Current = file.Read() ?? GameSettings.Defaults;
        }
        catch (Exception ex)
        {
            Log.Warn($"ajustes: se usan los valores por defecto: {ex.GetType().Name}: {ex.Message}");
        }
    }

    private void ChangePreferences(GameSettings next)
    {
        if (next == Current)
        {
            return;
        }

        preferencesChanged = true;
        Current = next;
        Save();
    }

    /// <summary>The best runs of both, and the preferences the player set in this process over the file's.</summary>
    private GameSettings Merge(GameSettings onDisk)
    {
        var mine = Current;
        var prefs = preferencesChanged ? mine : onDisk;
        return prefs with
        {
            BestDistance = Math.Max(mine.BestDistance, onDisk.BestDistance),
            BestCoins = Math.Max(mine.BestCoins, onDisk.BestCoins),
            DailyBests = DailyBests.Merge(mine.DailyBests, onDisk.DailyBests),
        };
    }
}
