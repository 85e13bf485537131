using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The shared error logger: writes a message, with the exception it is about, to the engine's exception log.</summary>
public static class ErrorLog
{
    /// <summary>Logs a new exception carrying the message, with the caught one as its inner exception. Never throws.</summary>
    public static void LogError(string message, Exception? inner)
    {
        try
        {
            var error = new Exception(message, inner);
            string text = inner == null ? message : $"{message} ({inner.GetType().Name}: {inner.Message})";
            if (Engine.Current is Engine engine) engine.Exceptions.Add(text, error);
            else Log.Error(text);
        }
        catch
        {
            // Logging an error must never stop the caller.
        }
    }

    public static void LogError(string message) => LogError(message, null);
}
