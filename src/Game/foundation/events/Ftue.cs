namespace AWS;

/// <summary>The first-play steps, each reported as one analytics event.</summary>
public enum Ftue
{
    _first_launch = 10,
    _game_intro_start = 20,
    _enter_name = 30,
    _game_intro_end = 40,
    _client_file = 50,
    _transition = 60,
    _1_task_narrative = 70,
    _task_list = 80,
    _1_match3_start = 90,
    _1_match3_end = 100,
    _1_task_list = 105,
    _1_task_end = 110,
    _1_select_design = 120,
    _2_task_narrative = 130,
    _2_select_design = 140,
}
