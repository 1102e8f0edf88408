using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Benchmarks;

/// <summary>A story manager that only reduces each command the screen sends; the story's blocks are left out.</summary>
sealed class StoreManager(DatabaseAdapter db) : Node, IVeritaleManager
{
    public Store Store { get; } = new(db, new Localize("[]"), new SavedGames());

    protected override void OnCreate() => Tag = TagHelper.VeritaleManager;

    /// <summary>Stores a manifest with empty tables of pictures, sounds and texts, which the scene's services read at their start.</summary>
    public static void StoreNoContent()
    {
        foreach (var (name, text) in new[] { ("VeritaleManifest", """{"data": {"images": "data/images.json", "audios": "data/audios.json", "localizes": "data/localizes.json"} }"""), ("data/images.json", "[]"), ("data/audios.json", "[]"), ("data/localizes.json", "[]") })
            SaveLoad.Save(name, System.Text.Encoding.UTF8.GetBytes(text), SaveLoad.DefaultTag);
    }

    public void SubscribeState(string[] stateName, StateListener listener) => Store.RegisterStateListener(stateName, listener);

    public void UnsubscribeState(string[] stateName, StateListener listener) => Store.RemoveStateListener(stateName, listener);

    public void PlayUICommand(Command command) => Store.ReceivedCommand(command);

    public StateMap GetState(string[] stateName) => Store.GetStates(stateName);

    public T GetState<T>(string stateName) where T : State, new() => Store.GetState<T>(stateName);

    public IDatabaseAdapter GetDB() => db;
}
