namespace Runner.Platform;

/// <summary>Placement content that is an advert to show; other kinds (a banner) are only seen, never shown full screen.</summary>
public interface IShowAdPlacementContent : IPlacementContent
{
    /// <summary>True for content that rewards the player when watched to the end.</summary>
    bool IsRewarded { get; }

    /// <summary>Shows the advert; nobody hears its result but the service's listeners.</summary>
    void Show();

    /// <summary>Shows the advert; the handler gets its result once, on the main loop, after it closes.</summary>
    void Show(Action<ShowResult> onFinished);
}
