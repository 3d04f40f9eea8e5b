namespace Runner.Game.Devtests;

/// <summary>The two integers the JSON save experiment keeps.</summary>
public sealed class Paloma
{
    public int score;
    public int vida;
}
