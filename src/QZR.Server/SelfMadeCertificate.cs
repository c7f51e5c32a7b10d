using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace QZR.Server;

/// <summary>
/// A certificate authority of one's own and a service certificate that it issued, made in memory: for a try on loopback and for the
/// tests. A game trusts the service through the authority's PEM file, its BACKEND_CERTIFICATE. No private key is ever written.
/// </summary>
public sealed class SelfMadeCertificate : IDisposable
{
    private SelfMadeCertificate(X509Certificate2 authority, X509Certificate2 service) => (Authority, Service) = (authority, service);

    public X509Certificate2 Authority { get; }

    public X509Certificate2 Service { get; }

    /// <summary>The authority's certificate alone, without its key.</summary>
    public string AuthorityPem => Authority.ExportCertificatePem();

    /// <param name="hosts">The IP addresses and names that the service answers at.</param>
    public static SelfMadeCertificate For(params string[] hosts)
    {
        var now = DateTimeOffset.UtcNow;
        using var authorityKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var authorityRequest = new CertificateRequest("CN=QZR test authority", authorityKey, HashAlgorithmName.SHA256);
        authorityRequest.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, true, 0, true));
        authorityRequest.CertificateExtensions.Add(
            new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true));
        authorityRequest.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(authorityRequest.PublicKey, false));
        var authority = authorityRequest.CreateSelfSigned(now.AddHours(-1), now.AddDays(30));

        using var serviceKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var serviceRequest = new CertificateRequest($"CN={hosts[0]}", serviceKey, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        foreach (var host in hosts)
        {
            if (IPAddress.TryParse(host, out var address))
            {
                names.AddIpAddress(address);
            }
            else
            {
                names.AddDnsName(host);
            }
        }

        serviceRequest.CertificateExtensions.Add(names.Build());
        serviceRequest.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        serviceRequest.CertificateExtensions.Add(
            new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature | X509KeyUsageFlags.KeyEncipherment, true));
        serviceRequest.CertificateExtensions.Add(
            new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        serviceRequest.CertificateExtensions.Add(X509AuthorityKeyIdentifierExtension.CreateFromCertificate(authority, true, false));
        var serial = RandomNumberGenerator.GetBytes(16);
        serial[0] &= 0x7F;
        using var issued = serviceRequest.Create(authority, now.AddMinutes(-5), now.AddDays(29), serial);
        return new SelfMadeCertificate(authority, issued.CopyWithPrivateKey(serviceKey));
    }

    public void Dispose()
    {
        Authority.Dispose();
        Service.Dispose();
    }
}
