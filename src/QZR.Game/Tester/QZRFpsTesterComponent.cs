namespace QZR.Gamelogic;

/// <summary>The frame rate and the memory in use, over every scene.</summary>
internal sealed class QZRFpsTesterComponent : Component
{
    private const float BytesPerMegabyte = 1048576;

    internal required Label _fpsText;
    internal required Label _ramText;

    protected override void Created() => Owner.KeepAcrossScenes();

    protected override void Frame()
    {
        if (!_fpsText.Owner.IsActive)
            return;

        // While time stands a frame has no length, and the last rate stays.
        if (Time.Delta > 0)
            _fpsText.Text = (1 / Time.Delta).ToString("#.#");
        _ramText.Text = $"{GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte:F2} MB";
    }
}
