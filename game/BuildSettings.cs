using System.Reflection;

namespace Runner.Game;

/// <summary>
/// Values chosen at build time (MSBuild properties compiled into this assembly), so that no key or
/// address sits in the code. The save key must never change once saves exist.
/// </summary>
internal static class BuildSettings
{
    public static string SaveKey { get; } = Read("RunnerSaveKey");

    public static string AdGameId { get; } = Read("RunnerAdGameId");

    public static string PrivacyUrl { get; } = Read("RunnerPrivacyUrl");

    private static string Read(string key)
    {
        foreach (var attribute in typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (attribute.Key == key && !string.IsNullOrEmpty(attribute.Value))
            {
                return attribute.Value;
            }
        }

        // Only the name goes into the message: the value may be a secret.
        throw new InvalidOperationException($"The build setting {key} was not compiled into the game.");
    }
}
