namespace Cradle.Engine;

/// <summary>The device's local date and time. Tests swap the provider for a fake one.</summary>
public static class LocalClock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;
}
