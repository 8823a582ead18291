using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Quorrel.GameServer.Protocol;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// The key and certificate with which a backend that others join over the network encrypts both its ports. It is made on the first
/// such start and kept in the data folder, readable by its owner only, so that the fingerprint that the joining games have pinned
/// stays the same from one start to the next. A backend on loopback keeps to plain traffic and has none.
/// </summary>
[BackendService]
public sealed class HostCertificate
{
    public const string FileName = "host-certificate.pfx";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(100 * 365);

    private readonly Lazy<X509Certificate2?> certificate;

    public HostCertificate(BackendOptions options) =>
        certificate = new Lazy<X509Certificate2?>(() => IsEncrypted(options) ? LoadOrMake(options.DataFolder) : null);

    /// <summary>Null when the backend speaks in the clear.</summary>
    public X509Certificate2? Certificate => certificate.Value;

    /// <summary>What the host prints for its friends to check; null when the backend speaks in the clear.</summary>
    public string? Fingerprint => Certificate is { } known ? HostFingerprint.Of(known) : null;

    /// <summary>Whether traffic leaves the machine: anything but a loopback address, unless the options decide.</summary>
    public static bool IsEncrypted(BackendOptions options) => options.Tls ?? !IPAddress.IsLoopback(options.Listen.Address);

    private static X509Certificate2 LoadOrMake(string? folder)
    {
        if (folder is null)
        {
            // A backend without a folder lasts as long as its process, and so does its key.
            return Make();
        }

        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            return X509CertificateLoader.LoadPkcs12FromFile(path, password: null);
        }

        var made = Make();
        var temporary = path + ".new";
        var ownerOnly = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            ownerOnly.UnixCreateMode = OwnerOnly;
        }

        using (var file = new FileStream(temporary, ownerOnly))
        {
            file.Write(made.Export(X509ContentType.Pfx));
        }

        // Another start that made one at the same moment keeps its own; whichever lands last is the one both read next time.
        File.Move(temporary, path, overwrite: true);
        return X509CertificateLoader.LoadPkcs12FromFile(path, password: null);
    }

    private static X509Certificate2 Make()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Quorrel host", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        // Dated by the system's clock, the one by which TLS reads the dates, whatever clock the backend keeps.
        var now = TimeProvider.System.GetUtcNow();
        using var made = request.CreateSelfSigned(now.AddDays(-1), now + Lifetime);

        // Loaded back from its own export, as the system's TLS wants a key that it can reach on every platform.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), password: null);
    }
}
