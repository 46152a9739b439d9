namespace Quorvane.Engine.Storage;

/// <summary>One step of a change to the stored values. A save applies it to the values it has just read from the file.</summary>
internal readonly record struct PreferenceChange(
    PreferenceChange.Kind Step, string Key, object? Value = null, int Amount = 0, int Low = int.MinValue, int High = int.MaxValue)
{
    public enum Kind
    {
        /// <summary>Stores the value, or deletes the key for null: the last writer wins.</summary>
        Put,

        /// <summary>Adds the amount to the stored whole number, within the range of one.</summary>
        Add,

        /// <summary>
        /// Adds the amount to the stored whole number within the bounds, Low to High, as a level moves a step at a time; a stored
        /// number outside them counts as the nearer one.
        /// </summary>
        AddWithin,

        /// <summary>Stores 1 where there is no 1 yet; the change fails where there is.</summary>
        Claim,

        /// <summary>Takes the amount from a stored whole number that holds it; the change fails where it does not.</summary>
        Take,
    }

    /// <summary>Applies the steps to a copy of the values: the copy when every step could be taken, else null.</summary>
    public static Dictionary<string, object>? ApplyAll(Dictionary<string, object> values, IEnumerable<PreferenceChange> steps)
    {
        var result = new Dictionary<string, object>(values);
        foreach (var step in steps)
            if (!step.ApplyTo(result))
                return null;
        return result;
    }

    /// <summary>False when the step cannot be taken on these values; then it changed nothing.</summary>
    public bool ApplyTo(Dictionary<string, object> values)
    {
        var number = OtherJson.WholeOf(values.GetValueOrDefault(Key)) ?? 0;
        switch (Step)
        {
            case Kind.Put when Value is null:
                values.Remove(Key);
                return true;
            case Kind.Put:
                values[Key] = Value;
                return true;
            case Kind.Add:
                values[Key] = (int)Math.Clamp((long)number + Amount, int.MinValue, int.MaxValue);
                return true;
            case Kind.AddWithin:
                values[Key] = (int)Math.Clamp(Math.Clamp(number, Low, High) + (long)Amount, Low, High);
                return true;
            case Kind.Claim when number == 1:
                return false;
            case Kind.Claim:
                values[Key] = 1;
                return true;
            case Kind.Take when number < Amount:
                return false;
            case Kind.Take:
                values[Key] = number - Amount;
                return true;
            default:
                throw new InvalidOperationException($"A change of the kind {Step} cannot be applied.");
        }
    }
}
