/*
 * Chooses how an Image's FillAmount uncovers it: along an axis or radially.
 */
namespace Runner.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}
