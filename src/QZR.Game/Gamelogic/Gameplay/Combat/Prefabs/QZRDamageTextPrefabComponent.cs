/*
 * Shows a hit's size as floating text, coloured by its damage type and with an icon for crits.
 */
namespace QZR.Gamelogic.Gameplay;

internal sealed record QZRDamageTypeColor(QZRDamageType DamageType, Color Color);

internal sealed record QZRDamageTypeIcon(QZRDamageType DamageType, Sprite Icon);

/// <summary>The floating number of a hit.</summary>
internal sealed class QZRDamageTextPrefabComponent : QZRFloatingTextComponent
{
    internal required Label _damageText;
    internal required QZRDamageTypeColor[] _textTypeColors;
    internal required SceneObject _critIcons;

    public void SetText(float damageAmount, QZRDamageType damageType)
    {
        // The first matching entry wins. A type without an entry leaves the label's colour
        // unchanged.
        foreach (var entry in _textTypeColors)
        {
            if (entry.DamageType != damageType)
                continue;
            _damageText.Color = entry.Color;
            break;
        }

        _critIcons.SetActive(damageType == QZRDamageType.Crit);
        // The sign is dropped, so -25 and 25 show the same text.
        Float(_damageText, QZRExtension.GetDamageFormat(MathF.Abs(damageAmount)));
    }
}
