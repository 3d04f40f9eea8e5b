/*
 * Sets how a Label's text lines up; labels start centred.
 */
namespace Runner.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
