namespace Gleamfort.Web.Hosting;

/// <summary>Logs a fault of a frame to the browser's console without flooding it when it repeats.</summary>
internal sealed class FaultReport
{
    int count;

    public void Report(Exception e)
    {
        count++;
        if (count <= 5 || count % 600 == 0)
            Console.Error.WriteLine($"Gleamfort: fault #{count} in a frame: {e}");
    }
}
