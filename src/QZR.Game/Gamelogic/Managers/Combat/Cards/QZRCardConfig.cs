/*
 * Wraps the array of card definitions that QZRCardManager loads and searches.
 */
namespace QZR.Gamelogic;

internal sealed class QZRCardConfig
{
    public CardConfig[] CardConfigs = [];
}
