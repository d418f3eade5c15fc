/*
 * Compares an output with each handler's key in array order and calls all that match.
 */
namespace ZezUza.Commands;

/// <summary>Hands an output to the handlers registered for its status and result.</summary>
internal static class CommandToSignalBindingUtils
{
    public static void SendOutput(
        Output output,
        KeyValuePair<Output, ICommandOutputHandler>[] handlers,
        Action<Exception> onFailure
    )
    {
        foreach (var (key, handler) in handlers)
        {
            // The exception is left out of the comparison, so a key of Aborted with result 0
            // matches any aborted run.
            if (key.Status != output.Status || key.Result != output.Result)
                continue;

            // The try is per handler, so one failure does not keep later handlers from running.
            try
            {
                handler.Invoke(output);
            }
            catch (Exception failure)
            {
                onFailure(failure);
            }
        }
    }
}
