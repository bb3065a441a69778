using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Brindlemark.Playtest;
using Brindlemark.Services;
using Microsoft.Extensions.Time.Testing;

namespace Brindlemark.Tests;

/// <summary>A real HTTP server on this machine, which answers as the local backend does unless it is told to misbehave.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brindlemark-server-");
    private readonly LocalBackend backend;

    // The other tests keep the pool's threads busy for seconds on end, and a request that waits for one would time out.
    static LoopbackServer() => ThreadPool.SetMinThreads(Environment.ProcessorCount * 8, Environment.ProcessorCount * 8);

    public LoopbackServer(bool untrustedTls = false)
    {
        backend = new LocalBackend(folder.FullName, new FakeTimeProvider(new DriverOptions().StartTime));
        listener.Start();
        Address = new Uri($"{(untrustedTls ? "https" : "http")}://{listener.LocalEndpoint}");
        new Thread(() => Serve(untrustedTls ? SelfSigned() : null)) { IsBackground = true }.Start();
    }

    public Uri Address { get; }

    /// <summary>Gives the raw response for a path and its proper body; null for the proper response.</summary>
    public Func<string, string, string?>? Tamper { get; set; }

    /// <summary>How long a reply that <see cref="Tamper"/> spoils keeps the client waiting, so that a client that blocks shows.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>The pace and frame times of the device last started.</summary>
    public RealTimeWhileWaiting? Pacing { get; private set; }

    /// <summary>A device that reaches this server the way <c>--backend</c> does, with the game's own time-outs.</summary>
    public DriverOptions Device => DeviceWaiting(NetworkConfig.RequestSeconds);

    /// <summary>A device that gives each request <paramref name="seconds"/>, and an upload twice as long.</summary>
    public DriverOptions DeviceWaiting(float seconds) => new()
    {
        Services = _ =>
        {
            var services = LocalServices.Create(GameEngine.Current.Host, Address, Game.SystemLanguage.English);
            Pacing = new RealTimeWhileWaiting(services.Backend);
            return services with { Backend = Pacing, RequestSeconds = seconds, UploadSeconds = 2 * seconds };
        },
    };

    public static string Response(string body, int status = 200, int? length = null) =>
        FormattableString.Invariant($"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {length ?? body.Length}\r\n\r\n{body}");

    public void StopListening() => listener.Stop();

    public void Dispose()
    {
        listener.Dispose();
        lock (backend)
        {
            backend.Dispose();
            folder.Delete(recursive: true);
        }
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    private static (string Path, string Form) ReadRequest(Stream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        var path = (reader.ReadLine() ?? throw new EndOfStreamException()).Split(' ')[1];
        var form = Array.Empty<char>();
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            form = header.Split(": ") is ["Content-Length", var length] ? new char[int.Parse(length, CultureInfo.InvariantCulture)] : form;
        }

        reader.ReadBlock(form);
        return (path, new string(form));
    }

    private void Serve(X509Certificate2? certificate)
    {
        try
        {
            while (true)
            {
                var client = listener.AcceptTcpClient();
                new Thread(() => Answer(client, certificate)) { IsBackground = true }.Start();
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The listener has been stopped.
        }
    }

    private void Answer(TcpClient client, X509Certificate2? certificate)
    {
        try
        {
            using var stream = certificate is null ? (Stream)client.GetStream() : new SslStream(client.GetStream());
            if (stream is SslStream secure)
            {
                Thread.Sleep(Delay);
                secure.AuthenticateAsServer(certificate!);
            }

            var (path, form) = ReadRequest(stream);
            (HttpStatusCode Status, string Body) reply;
            lock (backend)
            {
                reply = backend.Answer(path, form);
            }

            var tampered = Tamper?.Invoke(path, reply.Body);
            if (tampered is not null)
            {
                Thread.Sleep(Delay);
            }

            var response = tampered ?? Response(reply.Body, (int)reply.Status);
            stream.Write(Encoding.ASCII.GetBytes(response));
            if (response.Length == 0)
            {
                // Silent until the client gives up.
                stream.ReadByte();
            }
        }
        catch (Exception error) when (error is IOException or AuthenticationException)
        {
            // The client has hung up.
        }
        finally
        {
            client.Dispose();
        }
    }
}
