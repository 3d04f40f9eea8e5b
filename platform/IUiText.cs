namespace Runner.Platform;

/// <summary>A text label of the UI toolkit.</summary>
public interface IUiText
{
    string Text { get; set; }
}
