using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Pellory.Testing;

/// <summary>
/// Debian's nginx on a free loopback port, as a CDN serves files that were uploaded gzipped: every file of the folder
/// is only there compressed, and goes out with "Content-Encoding: gzip" whatever the request asked for.
/// </summary>
public sealed class NginxServer : IDisposable
{
    private const string Program = "/usr/sbin/nginx";

    private readonly TempFolder folder = new();
    private readonly int port = FreePort();
    private Process? nginx;

    public NginxServer() => Address = $"http://127.0.0.1:{port}";

    /// <summary>Without a final slash. Known before the server starts, so that documents can name it.</summary>
    public string Address { get; }

    /// <summary>One line a request: request line, User-Agent and Accept-Encoding, split by '|'.</summary>
    public string[] Requests => File.Exists(AccessLog) ? File.ReadAllLines(AccessLog) : [];

    private string AccessLog => folder["logs/access.log"];

    /// <summary>Serves a gzipped copy of the folder, from when this returns.</summary>
    public void Serve(string tree)
    {
        var site = folder["site"];
        CopyGzipped(tree, site);
        var logs = Directory.CreateDirectory(folder["logs"]).FullName;
        File.WriteAllText(folder["nginx.conf"], $$"""
            daemon off;
            {{(Environment.UserName == "root" ? "user root;" : "")}}
            pid {{folder["nginx.pid"]}};
            error_log {{logs}}/error.log;
            events { worker_connections 64; }
            http {
                log_format fields '$request|$http_user_agent|$http_accept_encoding';
                access_log {{AccessLog}} fields;
                client_body_temp_path {{logs}};
                proxy_temp_path {{logs}};
                fastcgi_temp_path {{logs}};
                uwsgi_temp_path {{logs}};
                scgi_temp_path {{logs}};
                include /etc/nginx/mime.types;
                default_type application/octet-stream;
                server {
                    listen 127.0.0.1:{{port}};
                    root {{site}};
                    gzip_static always;
                }
            }
            """);
        string[] arguments = ["-p", folder.Root, "-e", $"{logs}/error.log", "-c", folder["nginx.conf"]];
        nginx = Process.Start(new ProcessStartInfo(Program, arguments) { RedirectStandardError = true })!;
        WaitUntilListening(nginx);
    }

    public void Dispose()
    {
        if (nginx is not null)
        {
            // Its master process hears TERM, and stops its workers before it ends.
            using (var stop = Process.Start("kill", ["-TERM", nginx.Id.ToString()])) stop.WaitForExit();
            nginx.WaitForExit();
            nginx.Dispose();
        }

        folder.Dispose();
    }

    private static void CopyGzipped(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file)) + ".gz";
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            using var source = File.OpenRead(file);
            using var target = new GZipStream(File.Create(copy), CompressionLevel.Fastest);
            source.CopyTo(target);
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private void WaitUntilListening(Process nginx)
    {
        for (var tries = 0; ; tries++)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException) when (tries < 100 && !nginx.HasExited)
            {
                Thread.Sleep(50);
            }
            catch (SocketException)
            {
                throw new InvalidOperationException($"nginx did not start: {nginx.StandardError.ReadToEnd()}");
            }
        }
    }
}
