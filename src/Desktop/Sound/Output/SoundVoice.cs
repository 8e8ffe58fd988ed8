namespace Pawsome.Desktop.Sound.Output;

/// <summary>
/// One sound started on an output, so it can be stopped later. <see cref="Id"/> is the output's ever-increasing
/// play count, so a voice that has since been reused for another play is never stopped by an old handle; the
/// default value is no voice (nothing was started).
/// </summary>
public readonly record struct SoundVoice(long Id, object? Owner = null, int Slot = 0)
{
    public bool IsNone => Id == 0;
}
