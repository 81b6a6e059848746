/// <summary>Tuning values shared by the touch components.</summary>
public static partial class Database
{
    public static class GestureProperties
    {
        /// <summary>Squared per-update movement a finger must exceed to slide.</summary>
        public const float SlideThreshold = 1.0f;

        public const int FingerMomentumHistory = uFinger.c_historyCount;
    }
}
