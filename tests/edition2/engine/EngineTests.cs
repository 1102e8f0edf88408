/*
 * Boots a whole game scene through Engine and checks the order of start-up: the state store is
 * filled and the first rule has run before a screen is created. A scripted rule starts the only
 * block, whose marks and wait then show in the command log. The Screen node is the witness, as it
 * records the state names it can see at its creation.
 */
using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using static Veritale.Tests.Edition2.Engine.Engine;
using Node = Veritale.Platform.Node;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Engine;

public class EngineTests
{
    /// <summary>A screen that, when the scene creates it, notes what the engine holds.</summary>
    sealed class Screen : Node
    {
        /// <summary>
        /// Stays null if the manager or its store does not exist yet when the screen is created.
        /// </summary>
        public string[]? SawAtCreation;

        protected override void OnCreate() =>
            SawAtCreation = Scenes.FindByTag<v2VeritaleManager>(Veritale.Scripts.Utils.TagHelper.VeritaleManager)?.Store?.GetStateAllName();
    }

    [Fact]
    public void A_new_game_boots_by_its_rules_before_any_screen_is_created()
    {
        Screen? screen = null;
        // The command manager comes last: the engine finds it, and queues on it, before the scene creates it.
        using var engine = new Engine(Block("boot", "", Mark("ยินดีต้อนรับ"), Wait("boot", 1), Mark("เริ่มวัน")), nodes =>
        {
            nodes.Reverse();
            nodes.Add(screen = new Screen());
        });
        // The rule holds only until the block has a cursor. Without that condition it would ask
        // for the block again after later commands that run the rules.
        engine.Rules.Add(new("boot", store => !store.GetState<BlockState>().blockDatas.ContainsKey("boot"), () => new BlockStartCommand("boot")));
        engine.Start();

        Assert.Equal(["day one"], engine.Facts);
        Assert.Contains("DateTimeState", screen!.SawAtCreation!);
        Assert.Contains("BlockState", screen!.SawAtCreation!);
        Assert.Equal(["เริ่มตั้งค่า", "ใช้กฏ boot", "สำรวจไอเทม ยินดีต้อนรับ", "รอ 1"], engine.Log[..4]);
        // Just over the block's wait of 1 second, so the second mark is sent and the block runs to
        // its end, where the cursor stops at -1.
        engine.Game.Wait(1.1);
        Assert.Equal(["ยินดีต้อนรับ", "เริ่มวัน"], engine.Marks);
        Assert.Equal((PlayState.Stop, -1), (engine.Cursor("boot").playState, engine.Cursor("boot").currentIndex));
    }
}
