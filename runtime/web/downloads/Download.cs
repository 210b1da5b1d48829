namespace Pellory.Runtime;

/// <summary>One file on its way from a web address or a plain path, written beside its place and swapped in.</summary>
internal sealed class Download(string address, string path)
{
    private const int ChunkBytes = 64 * 1024;

    private long receivedLength;
    private long announcedLength;
    private int status = 200;
    private string? type;

    public string Address => address;

    public string Path => path;

    public int SerialId { get; set; }

    public object? UserData { get; init; }

    /// <summary>The download fails as soon as more than this has arrived.</summary>
    public long MaxLength { get; init; } = long.MaxValue;

    /// <summary>Turns what arrived into what is stored, on a worker thread. It refuses the file by throwing.</summary>
    public Func<byte[], byte[]>? Accept { get; init; }

    public Action? Started { get; set; }

    public Action? Progressed { get; set; }

    /// <summary>Hears the error's text, or null when the file is stored.</summary>
    public Action<string?>? Ended { get; set; }

    public CancellationTokenSource Abort { get; } = new();

    /// <summary>The bytes received, as the main thread last saw them.</summary>
    public long ReportedLength { get; private set; }

    public float SilentSeconds { get; set; }

    /// <summary>Real seconds since the download started.</summary>
    public float RunSeconds { get; set; }

    /// <summary>The length that the list or the server announced; 0 while neither has.</summary>
    public long ExpectedLength => MaxLength < long.MaxValue ? MaxLength : Interlocked.Read(ref announcedLength);

    /// <summary>Brings <see cref="ReportedLength"/> up to date and answers how much it grew.</summary>
    public long TakeProgress()
    {
        var grown = Interlocked.Read(ref receivedLength) - ReportedLength;
        ReportedLength += grown;
        return grown;
    }

    public static bool IsWebAddress(string address) =>
        address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || address.StartsWith("https://", StringComparison.OrdinalIgnoreCase);

    /// <summary>Fetches and stores the file, and answers the length received.</summary>
    public async Task<long> RunAsync(HttpClient client, CancellationToken runEnded)
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(runEnded, Abort.Token);
        var draft = $"{path}.{SerialId}.download";
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        try
        {
            await ReceiveAsync(client, draft, cancel.Token);
            if (Accept is not null) File.WriteAllBytes(draft, Refusing(Accept, File.ReadAllBytes(draft)));

            cancel.Token.ThrowIfCancellationRequested();
            File.Move(draft, path, overwrite: true);
            return receivedLength;
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>A refusal says what the answer was: servers tend to answer a page where a file was asked.</summary>
    private byte[] Refusing(Func<byte[], byte[]> accept, byte[] received)
    {
        try
        {
            return accept(received);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or FormatException)
        {
            throw new InvalidDataException($"{error.Message} The answer was {Http.Describe(status, type, received)}.");
        }
    }

    private async Task ReceiveAsync(HttpClient client, string draft, CancellationToken cancel)
    {
        if (!IsWebAddress(address))
        {
            var isFileAddress = address.StartsWith("file://", StringComparison.OrdinalIgnoreCase);
            await using var file = File.OpenRead(isFileAddress ? new Uri(address).LocalPath : address);
            await CopyAsync(file, draft, cancel);
            return;
        }

        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel);
        (status, type) = ((int)response.StatusCode, response.Content.Headers.ContentType?.ToString());
        var body = response.EnsureSuccessStatusCode().Content;
        var announced = body.Headers.ContentLength;
        Interlocked.Exchange(ref announcedLength, announced ?? 0);
        await CopyAsync(await body.ReadAsStreamAsync(cancel), draft, cancel);
        if (announced > receivedLength) throw new IOException("The download was cut off.");
    }

    private async Task CopyAsync(Stream source, string draft, CancellationToken cancel)
    {
        await using var file = File.Create(draft);
        var chunk = new byte[ChunkBytes];
        for (int count; (count = await source.ReadAsync(chunk, cancel)) > 0;)
        {
            if (receivedLength + count > MaxLength) throw new IOException("The file is longer than announced.");

            file.Write(chunk, 0, count);
            Interlocked.Add(ref receivedLength, count);
        }
    }
}
