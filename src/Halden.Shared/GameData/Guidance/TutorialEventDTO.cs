/*
 * Declares rows that carry both a tutorial_id and a step, so one tutorial can spread over several
 * rows. Because next_step is a column of its own, the step that follows need not be the next
 * number.
 */
namespace Halden.Shared.GameData;

/// <summary>The actions of each tutorial step.</summary>
public sealed class TutorialEventDTO : TableDTO<TutorialEventDTO.TutorialEventListDTO>
{
    public sealed class TutorialEventListDTO
    {
        public long tutorial_id;
        public long step;
        public string location = "";
        public string action_type = "";
        public string setting_value = "";
        public string dialog_name = "";
        public string dialog_text = "";
        public string dialog_pic = "";
        public string dialog_voice = "";
        public long face_anim;
        public float next_time;
        public long next_step;
        public long next_step_timeout;
        public string guide_target = "";
        public long res_key;
    }
}
