/*
 * Receives real HTTP requests from the game under test and hands their path and two query values
 * to the test. The constructor listens on a port that UnusedAddress has just found free, and each
 * Receive takes one request.
 */
using System.Net;
using System.Net.Sockets;
using System.Web;

namespace Pomelu.Tests.Services;

/// <summary>An HTTP server on the loopback address.</summary>
internal sealed class LogServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly HttpListener _listener = new();

    public LogServer()
    {
        Address = UnusedAddress();
        _listener.Prefixes.Add(Address + "/");
        _listener.Start();
    }

    public string Address { get; }

    /// <summary>
    /// Port 0 lets the system pick a free port. The probe gives it up on return, so the address
    /// refuses connections until something listens there.
    /// </summary>
    public static string UnusedAddress()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}";
    }

    /// <summary>Waits for the next request, and answers it unless the status is null.</summary>
    public (string Path, string? Log, string? App) Receive(HttpStatusCode? status = HttpStatusCode.OK)
    {
        // Throws a TimeoutException if no request comes within Patience.
        HttpListenerContext context = _listener.GetContextAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        string[] target = context.Request.RawUrl!.Split('?', 2);
        if (status is not null)
        {
            context.Response.StatusCode = (int)status;
            context.Response.Close();
        }

        // Needs a target with a question mark; without one there is no second part to index.
        var query = HttpUtility.ParseQueryString(target[1]);
        return (target[0], query["log"], query["apkName"]);
    }

    /// <summary>
    /// Abort also drops requests that Receive left without an answer.
    /// </summary>
    public void Dispose() => _listener.Abort();
}
