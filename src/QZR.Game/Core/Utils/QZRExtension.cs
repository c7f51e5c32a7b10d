namespace QZR.Core;

/// <summary>The utility library: number and time texts, calendar arithmetic, random picks, tweens, scenes and save shortcuts.</summary>
internal static partial class QZRExtension
{
    public static void LoadScene(int sceneIndex) => App.Current.Stage.Load(sceneIndex);

    public static IEnumerable<Wait> LoadSceneAsync(int sceneIndex)
    {
        var load = App.Current.Stage.LoadAsync(sceneIndex);
        while (load.Progress < 0.9f)
            yield return Wait.NextFrame;
        load.AllowActivation = true;
    }

    /// <param name="value">The alpha in percent.</param>
    public static void SetColorAlpha(this Graphic image, int value) => image.Color = image.Color.WithAlpha(value / 100f);

    public static void SetColorTextAlpha(this Label text, int value) => SetColorAlpha(text, value);

    /// <param name="paramHash">The hash code of the parameter's name.</param>
    public static bool HasParameterOfType(this Animator animator, int paramHash, AnimatorParameterType type) =>
        animator.Parameters.Any(parameter => parameter.Type == type && parameter.Name.GetHashCode() == paramHash);

    public static Color ToColor(this string hexColor) => Color.TryParse(hexColor, out var color) ? color : Color.White;

    public static T[] GetAllEnumValuesExcept<T>(T exclude) where T : struct, Enum =>
        [.. Enum.GetValues<T>().Where(value => !value.Equals(exclude))];

    public static void InsertToFront<T>(this Queue<T> queue, T item)
    {
        queue.Enqueue(item);
        for (var i = 1; i < queue.Count; i++)
            queue.Enqueue(queue.Dequeue());
    }

    /// <summary>The text between the first start marker and the next end marker; empty when either is missing.</summary>
    public static string GetBetween(this string strSource, string strStart, string strEnd) =>
        strSource.Split(strStart, 2) is [_, var rest] && rest.Split(strEnd, 2) is [var between, _] ? between : "";
}
