using System.IO.Compression;

namespace Pellory.Runtime;

/// <summary>
/// Asks for answers compressed in the ways the standard library decodes, and hands them on decoded. A CDN or an
/// object store often serves files that were uploaded compressed this way, whatever the request asked for.
/// </summary>
internal sealed class ContentDecoding(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    private static readonly string[] Encodings = ["gzip", "deflate", "br"];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        if (request.Headers.AcceptEncoding.Count == 0)
        {
            foreach (var encoding in Encodings) request.Headers.AcceptEncoding.Add(new(encoding));
        }

        var response = await base.SendAsync(request, cancel);
        if (response.Content.Headers.ContentEncoding is not { Count: > 0 } applied) return response;

        // Several encodings are applied in the order listed, so they are undone from the last.
        var decoded = response.Content;
        foreach (var encoding in applied.Reverse())
        {
            decoded = Decode(decoded, encoding.Trim().ToLowerInvariant())
                ?? throw new HttpRequestException($"The answer is encoded as '{encoding}', which the game can't read.");
        }

        response.Content = decoded;
        return response;
    }

    private static HttpContent? Decode(HttpContent encoded, string encoding)
    {
        Func<Stream, Stream>? decoder = encoding switch
        {
            "gzip" or "x-gzip" => body => new GZipStream(body, CompressionMode.Decompress),
            "deflate" => body => new ZLibStream(body, CompressionMode.Decompress),
            "br" => body => new BrotliStream(body, CompressionMode.Decompress),
            "identity" => body => body,
            _ => null,
        };
        return decoder is null ? null : new DecodedContent(encoded, decoder);
    }

    /// <summary>The decoded body, with the headers of the encoded one that still hold for it.</summary>
    private sealed class DecodedContent : HttpContent
    {
        private readonly HttpContent encoded;
        private readonly Func<Stream, Stream> decoder;

        public DecodedContent(HttpContent encoded, Func<Stream, Stream> decoder)
        {
            this.encoded = encoded;
            this.decoder = decoder;
            foreach (var (name, values) in encoded.Headers)
            {
                if (name is not ("Content-Encoding" or "Content-Length")) Headers.TryAddWithoutValidation(name, values);
            }
        }

        protected override async Task<Stream> CreateContentReadStreamAsync(CancellationToken cancel) =>
            decoder(await encoded.ReadAsStreamAsync(cancel));

        protected override Task<Stream> CreateContentReadStreamAsync() => CreateContentReadStreamAsync(default);

        protected override async Task SerializeToStreamAsync(
            Stream stream, System.Net.TransportContext? context, CancellationToken cancel)
        {
            await using var decoded = await CreateContentReadStreamAsync(cancel);
            await decoded.CopyToAsync(stream, cancel);
        }

        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) =>
            SerializeToStreamAsync(stream, context, default);

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) encoded.Dispose();
            base.Dispose(disposing);
        }
    }
}
