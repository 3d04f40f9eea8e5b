/*
 * Names the two screen edges a banner can be centred on.
 */
namespace Runner.Platform;

public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
