namespace QZR.Core;

/// <summary>Marks an object as downloadable content.</summary>
internal class QZRAddressableObject : QZRZirnBehaviour
{
    public QZRAddressableName AddressableName;
}
