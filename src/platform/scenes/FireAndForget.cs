namespace Veritale.Platform;

public static class FireAndForget
{
    /// <summary>Lets a task run on by itself. An error in it is logged; a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
