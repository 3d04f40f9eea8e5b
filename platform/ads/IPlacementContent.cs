namespace Runner.Platform;

/// <summary>One placement's content in the placement-content interface.</summary>
public interface IPlacementContent
{
    string PlacementId { get; }

    bool IsReady { get; }

    /// <summary>True for content that rewards the player when watched to the end.</summary>
    bool IsRewarded { get; }

    /// <summary>Shows the content; the handler, if any, gets the result on the main loop once it closes.</summary>
    void Show(Action<ShowResult>? onFinished = null);
}
