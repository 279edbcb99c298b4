namespace Cinevale.Platform.OtherPlatform;

/// <summary>One key changed elsewhere: an integer, a float, a text, or no value.</summary>
public readonly record struct iCloudKeyValueChange(
    string Key,
    iCloudValueType NewValueType,
    object? NewValue
);
