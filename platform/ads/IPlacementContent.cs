namespace Runner.Platform;

/// <summary>One placement's content in the placement-content interface; <see cref="IShowAdPlacementContent"/> is the kind that can be shown.</summary>
public interface IPlacementContent
{
    string PlacementId { get; }

    bool IsReady { get; }
}
