using System.Diagnostics.CodeAnalysis;
using Zan.Model;

namespace Zan;

public sealed partial class GameConfig
{
    /// <summary>Presentation tuning that only the asset sets: vibration, camera, stack and score-track looks.</summary>
    [SuppressMessage("Naming", "CA1708", Justification = "The JSON keys are the field names, and they name their record types.")]
    public sealed partial class StaticModel
    {
        public Vibration vibration = new();
        public CameraStates cameraStates = new();
        public Obstacle obstacle = new();
        public LevelEndScoreSegments levelEndScoreSegments = new();

        /// <summary>Width factor of the carriage in combo mode.</summary>
        public float CarriageComboScaleFactor { get; set; } = 10f;

        public float CarriageColliderComboScaleFactor { get; set; } = 12f;

        /// <summary>How far stacked items lean with the sideways motion.</summary>
        public float CarriageBounsiness { get; set; } = 0.5f;

        public float CarriageComboScaleSpeed { get; set; } = 0.5f;

        /// <summary>Rate of the sky and fog colour blend.</summary>
        public float EnvColorSwtichSpeed { get; set; } = 2f;
    }
}
