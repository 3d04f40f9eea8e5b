using Runner.Platform;

namespace Runner.Engine;

/// <summary>One advert of the run: which placement, when it showed and when it ended (unscaled simulated seconds), and how.</summary>
public sealed record LocalAdRecord(string PlacementId, double ShownAt, double EndedAt, ShowResult Result);
