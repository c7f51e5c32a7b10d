namespace QZR.Core;

internal sealed partial class QZRPoolManager
{
    // A set yields its members by slot, whatever their hash codes, so the same calls hand out the same copies in every run.
    private sealed class QZRPool(SceneObject holder, int maxPoolables)
    {
        public readonly HashSet<QZRPoolable> AllPoolables = [];
        public readonly HashSet<QZRPoolable> AvailablePoolables = [];
        public readonly HashSet<QZRPoolable> ActivePoolables = [];
        public readonly SceneObject Holder = holder;
        public readonly int MaxPoolables = maxPoolables;

        public QZRPoolable? Grow(QZRPoolTemplate template, int amount)
        {
            QZRPoolable? first = null;
            for (var i = 0; i < amount; i++)
            {
                var copy = template.Create(Holder, AllPoolables.Count);
                AllPoolables.Add(copy);
                AvailablePoolables.Add(copy);
                first ??= copy;
            }

            return first;
        }

        /// <summary>Passes over copies that were destroyed with the parent that their last user gave them.</summary>
        public QZRPoolable? FirstAvailable()
        {
            foreach (var copy in AvailablePoolables)
            {
                if (!copy.IsDestroyed)
                    return copy;
            }

            return null;
        }

        public void Take(QZRPoolable copy)
        {
            AvailablePoolables.Remove(copy);
            ActivePoolables.Add(copy);
            copy.OnTakenFromPool();
        }

        public void Return(QZRPoolable copy)
        {
            ActivePoolables.Remove(copy);

            // A copy of an earlier, destroyed pool of the same name must not be handed out again.
            if (copy.IsDestroyed || !AllPoolables.Contains(copy))
                return;
            AvailablePoolables.Add(copy);
            copy.OnReturnedToPool();
        }

        public void ReturnAll()
        {
            foreach (var copy in ActivePoolables.ToArray())
                Return(copy);
        }

        public void Destroy(bool returnFirst)
        {
            foreach (var copy in AllPoolables.Where(copy => !copy.IsDestroyed).ToArray())
            {
                copy.PreDestroy();
                if (returnFirst)
                    Return(copy);
                copy.Owner.Destroy();
            }

            AllPoolables.Clear();
            AvailablePoolables.Clear();
            ActivePoolables.Clear();
            Holder.Destroy();
        }
    }
}
