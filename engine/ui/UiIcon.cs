namespace Runner.Engine;

/// <summary>The small pictures the UI draws in code, where a phone game would use an icon.</summary>
public enum UiIcon
{
    None,
    Coin,
    Gem,
    Pause,
    Play,
    Speaker,
    Video,
    Lock,
    Bolt,
}
