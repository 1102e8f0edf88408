/*
 * Passes messages from anywhere in the program to the log of the current game's host. The static
 * methods differ only in level and in whether an exception goes along.
 */
namespace Veritale.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where the log goes. Written to from any thread.</summary>
public interface ILog
{
    void Write(LogLevel level, string message, Exception? error);
}

public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message, Exception? error = null) => Write(LogLevel.Error, message, error);

    public static void Error(Exception error) => Write(LogLevel.Error, error.Message, error);

    static void Write(LogLevel level, string message, Exception? error)
    {
        // With no current game, only the message reaches standard error, without level or
        // exception.
        if (Game.CurrentOrNull is { } game) game.Host.Log.Write(level, message, error);
        else Console.Error.WriteLine(message);
    }
}
