namespace Runner.Engine;

/// <summary>A script file that cannot be used; the message names the file and what is wrong with it.</summary>
public sealed class InputScriptException(string message) : Exception(message);
