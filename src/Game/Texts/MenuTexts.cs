namespace Nightlatch.Game.Texts;

/// <summary>
/// Menu lines of our own that the message set does not carry (what each difficulty means, a chapter not
/// in this build), in the language the messages are in; English where a line has no translation yet.
/// </summary>
public static class MenuTexts
{
    public static string NotReady => Pick(
        "This chapter is still being built.",
        "Эта глава ещё в работе.",
        "Este capítulo aún está en construcción.",
        "Questo capitolo è ancora in costruzione.",
        "Este capítulo ainda está em construção.",
        "Ce chapitre est encore en construction.",
        "この章はまだ制作中です。");

    /// <summary>One line on what a difficulty (Ghost 0, Classic 1, Hard 2, Easy 3) does to the game.</summary>
    public static string Difficulty(int mode) => mode switch
    {
        0 => Pick(
            "The enemies never hunt you: learn the place in peace.",
            "Враги вас не ищут: спокойно изучите место.",
            "Los enemigos nunca te cazan: explora el lugar en paz.",
            "I nemici non ti cacciano mai: esplora il posto in pace.",
            "Os inimigos nunca te caçam: explore o lugar em paz.",
            "Les ennemis ne vous traquent jamais : explorez en paix.",
            "敵は追ってこない。落ち着いて場所を調べよう。"),
        2 => Pick(
            "Faster enemies, quicker to turn and to strike.",
            "Враги быстрее и реагируют раньше.",
            "Enemigos más rápidos, que giran y atacan antes.",
            "Nemici più veloci, pronti a voltarsi e colpire.",
            "Inimigos mais rápidos, que viram e atacam antes.",
            "Des ennemis plus rapides, prompts à se retourner et frapper.",
            "敵はより速く、素早く振り向いて襲ってくる。"),
        3 => Pick(
            "Slower enemies and fewer tasks on the way out.",
            "Враги медленнее, задач на пути меньше.",
            "Enemigos más lentos y menos tareas para escapar.",
            "Nemici più lenti e meno compiti per uscire.",
            "Inimigos mais lentos e menos tarefas para escapar.",
            "Des ennemis plus lents et moins de tâches pour sortir.",
            "敵は遅く、脱出までの作業も少ない。"),
        _ => Pick(
            "The game as it is meant to be played.",
            "Игра такой, какой она задумана.",
            "El juego tal como fue pensado.",
            "Il gioco come è stato pensato.",
            "O jogo como foi pensado.",
            "Le jeu tel qu'il a été pensé.",
            "本来の難しさで遊ぶ。"),
    };

    /// <summary>The line in the language the messages are in, of the seven they come in; English otherwise.</summary>
    public static string Pick(string en, string ru, string es, string it, string pt, string fr, string ja) => VariblesGlobalText.SelectLanguage switch
    {
        "Russian" => ru,
        "Spanish" => es,
        "Italian" => it,
        "Portuguese" => pt,
        "French" => fr,
        "Japanese" => ja,
        _ => en,
    };
}
