namespace Runner.Engine;

/// <summary>How the local adverts end: as the player closes them, or always the same way, or never offered at all.</summary>
public enum LocalAdMode
{
    /// <summary>The player closes the advert: before its countdown ends it is skipped, after it, watched.</summary>
    Player,

    /// <summary>Every advert runs its countdown and ends watched to the end.</summary>
    Finish,

    /// <summary>Every advert runs its countdown and ends skipped.</summary>
    Skip,

    /// <summary>Every advert runs its countdown and ends failed.</summary>
    Fail,

    /// <summary>No placement ever becomes ready: the game without adverts to offer.</summary>
    None,
}
