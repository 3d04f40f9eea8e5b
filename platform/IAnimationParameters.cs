namespace Runner.Platform;

/// <summary>An animation controller's named parameters, addressed by their identifiers.</summary>
public interface IAnimationParameters
{
    void SetBool(int id, bool value);

    bool GetBool(int id);

    void SetTrigger(int id);
}
