/*
 * Pairs the story's Korean texts with their English in four tables, and Shown puts a text through
 * the table its caller picks. The Korean side is a key: it has to match what the window shows,
 * down to the blank after the last word and the line breaks the wrap put into long pages, so a
 * change to the wrapping or to PageFontSize calls for new keys. FirstNarration and Curtain are
 * both built from s_places, which must stay declared above them because static fields are
 * initialised in textual order; below them it would still be null.
 */
namespace Tarvex;

/// <summary>
/// The dialogue window's four fixed tables of Korean story texts, as the window shows them (pages keep
/// the blank the wrap leaves after every word), with the English shown in their place.
/// </summary>
public static class ScenarioEnglish
{
    /// <summary>What the window shows of a story text: the table's English in an English game, the text itself in a Korean one.</summary>
    public static string Shown(DisplayReplacement table, string text)
    {
        // A missing table is a caller's error and throws here, before any lookup. The text itself
        // is not checked in this method but passed on as it came.
        ArgumentNullException.ThrowIfNull(table);
        // The table picks the language by the running game: "예산 초과다. " from FirstPage becomes
        // "Over budget." in an English game and stays as it is in a Korean one. The key there ends
        // in a blank; the same words without it are not an entry. The caller has to choose the
        // table by what is on screen, since they hold different texts: the "작전 12" place is in
        // FirstNarration and Curtain but not in FirstPage, and "!!! " is in NextPage and
        // FirstNarration but not in Curtain.
        return table.InEnglishGame(text);
    }

    /// <summary>The Text label's font size the page rows were wrapped at.</summary>
    public const int PageFontSize = 30;

    /// <summary>The first page of a speaker line.</summary>
    public static readonly DisplayReplacement FirstPage = new(
    [
        ("설명은 끝났다, 신병. 이제 실전처럼 해 봐라! ", "Briefing's over, rookie. Now show me you can do it for real!"),
        ("라져!! 그런데 장군님, 저 교관님도 쏴도 됩니까? ", "Roger!! But General, am I allowed to shoot the instructor too?"),
        ("훈련용 고무탄이다. 마음껏 쏴라. 교관도 허락했다. ", "They're rubber training rounds. Fire away. The instructor said it's fine."),
        ("내가 언제?! ...좋다, 덤벼라 신병! ", "I said no such thing! ...Fine. Bring it on, rookie!"),
        ("교관님! 항복하십시오! ", "Instructor! Surrender!"),
        ("크윽... 고무탄도 맞으면 아프단 말이다... ", "Ugh... rubber rounds still hurt, you know..."),
        ("훈련 종료! 합격이다, 팬. 헬기를 보낼 테니 본부로 복귀해라. ", "Drill complete! You pass, Pan. I'm sending a chopper - get back to HQ."),
        ("...나는... 걸어서 가겠다... ", "...I'll... just walk back..."),
        ("라져!! 델타 분대로 출발합니다! ", "Roger!! Off to join Delta Squad!"),
        ("델타 분대에 온 걸 환영한다, 팬. 여기가 우리 본부다. ", "Welcome to Delta Squad, Pan. This is our HQ."),
        ("보급관 라이노스다. 총알 한 발, 기름 한 방울까지 전부 돈이다. 명심해. ", "Quartermaster Rhinos. Every bullet and every drop of fuel costs Bay. Remember that."),
        ("훈련 때는 공짜였는데요? ", "They were free in training, though?"),
        ("그건 교관 월급에서 깠다. 대신 보병 분대를 빌려주지. 물론 고용비는 받는다. ", "That came out of the instructor's pay. I'll lend you an infantry squad. For a hiring fee, of course."),
        ("정보장교 케이트예요. 나쁜 소식이에요. 테러 조직 [f5b24a]블랙혼[-]이 마을 하나를 \n점령했어요. ", "Intel officer Cate. Bad news: the terrorist group [f5b24a]Black Horn[-] has taken a village."),
        ("블랙혼이요? 제2차 당근 전쟁 때 항복한 그 염소들이요? ", "Black Horn? The goats who surrendered after the Second Carrot War?"),
        ("네. 그런데 마을 지하에서 탄도미사일 [f5b24a]매애-1[-]을 조립하고 있다는 첩보가 \n들어왔어요. ", "Yes. And we hear they're assembling the ballistic missile [f5b24a]BAAA-1[-] under that village."),
        ("미사일이 완성되기 전에 마을을 되찾는다. 팬, 선봉은 네가 맡아라. ", "We retake the village before that missile is finished. Pan, you take point."),
        ("라져!! 첫 실전이다! ", "Roger!! My first real mission!"),
        ("매애! 델타 분대다! 대령님께 알려라! ", "Baaa! It's Delta Squad! Tell the Colonel!"),
        ("미안하지만 여긴 아무도 못 지나가! ", "Sorry, nobody gets past me!"),
        ("신병, 흥분하지 마라. 엄폐하고, 쏘고, 장전해라. 그게 전부다. ", "Easy, rookie. Take cover, shoot, reload. That's all there is to it."),
        ("적 지휘관이 돌격해 와요! 체력이 반밖에 안 남아서 잔뜩 화가 났어요! ", "The enemy commander is charging! He's down to half health and very angry!"),
        ("화난 건 나도 마찬가지야! ", "Well, so am I!"),
        ("첫 작전 성공이에요! 마을 외곽을 확보했어요. ", "First operation complete! The village outskirts are secure."),
        ("탄약을 너무 많이 썼군. 다음엔 조준하고 쏴라. ", "You burned through a lot of ammo. Aim next time."),
        ("...칭찬은 없나요? ", "...No praise at all?"),
        ("좋은 소식이다. 중고 트럭을 싸게 들여왔다. 에어컨은 없지만 굴러는 간다. ", "Good news. I picked up some used trucks cheap. No air conditioning, but they run."),
        ("트럭이라고? 짐칸에 폭약 실어도 돼? ", "Trucks? Can I load the back with explosives?"),
        ("안 된다, 부머. ", "No, Boomer."),
        ("이 지역 지휘관의 정체가 밝혀졌어요. [f5b24a]빌리 대령[-], 자기 수염을 세상에서 제일 사랑하는 \n염소예요. ", "We've identified the local commander: [f5b24a]Colonel Billy[-], a goat who loves nothing more than his own beard."),
        ("(무전) 들리나, 델타 분대? 내 수염에 손끝 하나라도 대면 가만두지 않겠다! ", "(Radio) Can you hear me, Delta Squad? Lay one finger on my beard and you'll regret it!"),
        ("수염엔 관심 없어요. 미사일이나 내놔요! ", "I don't care about your beard. Just hand over the missile!"),
        ("감히 내 수염을 그을려?! 전원 돌격! 나도 돌격한다! ", "You singed my beard?! Everyone charge! I'm charging too!"),
        ("진짜 수염 때문에 저렇게 화난 거야?! ", "He's really this mad about his beard?!"),
        ("내 수염... 내 아름다운 수염이... ", "My beard... my beautiful beard..."),
        ("대령이 후퇴했어요. 그런데 미사일 부품은 이미 산 너머 황무지로 옮겨졌대요. ", "The Colonel retreated. But the missile parts were already moved to the badlands past the mountains."),
        ("그럼 쫓아가야죠! 델타 분대, 전진! ", "Then we go after them! Delta Squad, move out!"),
        ("장군님이 전차 예산을 승인하셨다. 한 대 부수면 네 월급 십 년 치다. ", "The General approved a tank budget. Wreck one and that's ten years of your pay."),
        ("전차! 드디어 큰 대포다! 쾅! ", "Tanks! Finally, a big gun! BOOM!"),
        ("쾅 하지 말고 아껴 써라, 부머. ", "Don't go BOOM. Use them sparingly, Boomer."),
        ("황무지는 [f5b24a]혼스 소령[-]의 구역이에요. 전차라면 밥보다 좋아하는 염소죠. ", "The badlands belong to [f5b24a]Major Horns[-]. He loves tanks more than food."),
        ("밥보다? 그건 말도 안 돼. ", "More than food? That's just wrong."),
        ("(무전) 델타 분대! 내 전차 군단의 궤도 아래 깔리고 싶나? ", "(Radio) Delta Squad! Want to be flattened under my tank treads?"),
        ("깔리기 전에 먼저 터뜨릴게요! ", "We'll blow them up before they get the chance!"),
        ("전차 전속 전진! 후진 기어는 떼어 버렸다! ", "All tanks, full speed ahead! I ripped out the reverse gear!"),
        ("저거 멈출 줄은 아는 거야? ", "Does that thing even know how to stop?"),
        ("후진... 후진 기어가 필요해... ", "Reverse... I need a reverse gear..."),
        ("소령이 남긴 서류를 찾았어요. 미사일 유도장치를 숲속 저격 부대가 지키고 있대요. ", "Found the Major's papers. The missile's guidance unit is guarded by a sniper unit in the forest."),
        ("숲이라... 꿀 있겠다. ", "A forest... there'll be honey."),
        ("헬기를 빌려 왔다. 대여료가 시간당이니 빨리 끝내라. ", "I've rented helicopters. They're billed by the hour, so be quick."),
        ("헬기 지원이라. 이제 좀 군대 같군. ", "Air support. Now this feels like a real army."),
        ("숲을 지키는 건 용병 저격수 [f5b24a]마담 울[-]이에요. 털이 너무 풍성해서 총알이 박혀도 \n모른대요. ", "The forest is guarded by the mercenary sniper [f5b24a]Madame Wool[-]. Her fleece is so thick she doesn't notice bullets."),
        ("(무전) 후후, 귀여운 판다 군. 내 조준경 안에 들어온 걸 환영해. ", "(Radio) Hoho, cute little panda. Welcome to my scope."),
        ("전 판다가 아니라 레서판다라고요! ", "I'm not a panda, I'm a RED panda!"),
        ("어머, 털이 뚫렸잖아? 이건 계약에 없던 일이야! ", "Oh my, you got through my fleece? That wasn't in my contract!"),
        ("돈으로 싸우는 놈은 오래 못 버틴다. 밀어붙여! ", "Those who fight for money don't last. Push!"),
        ("계약 해지야! 나머지는 램 박사한테 따져! ", "I'm terminating my contract! Take the rest up with Dr. Ram!"),
        ("유도장치 확보! 이제 남은 건 사막의 미사일 공장이에요. ", "Guidance unit secured! All that's left is the missile factory in the desert."),
        ("공군이 드디어 협조하기로 했다. 이제 전투기 지원을 요청할 수 있다. ", "The air force has finally agreed to help. You can call in fighter support now."),
        ("전투기라니! 멋지다! ", "Fighter jets! Awesome!"),
        ("한 번 부를 때마다 내 심장이 멎는다는 것만 기억해라. ", "Just remember my heart stops every time you call one."),
        ("공장 책임자는 [f5b24a]램 박사[-]. 미사일 [f5b24a]매애-1[-]을 설계한 미친 과학자예요. ", "The factory is run by [f5b24a]Dr. Ram[-], the mad scientist who designed the [f5b24a]BAAA-1[-]."),
        ("(무전) 미친 게 아니라 천재다! 내 로봇들 맛 좀 봐라! ", "(Radio) Not mad - a genius! Taste my robots!"),
        ("로봇? 터뜨리면 불꽃이 예쁘겠는데! ", "Robots? They'll make pretty fireworks!"),
        ("계산이 틀렸어! 비상 모드 가동! 안전장치 따윈 필요 없다! ", "My calculations were off! Emergency mode! Who needs safety limits!"),
        ("저 사람, 나랑 좀 잘 맞을 것 같은데? ", "I think I'd actually get along with him."),
        ("내 공장이... 하지만 늦었다! 매애-1은 이미 총통 각하께 보냈지! ", "My factory... but you're too late! The BAAA-1 is already on its way to the Generalissimo!"),
        ("총통이요? 블랙혼의 최고 지도자, [f5b24a]고트질라[-]...! ", "The Generalissimo? Black Horn's supreme leader, [f5b24a]Goatzilla[-]...!"),
        ("끝까지 쫓아가겠어요! ", "We'll chase them all the way!"),
        ("베오가 어젯밤부터 안 보인다. 간식 창고도 비었고. ", "Beo's been missing since last night. And the snack storage is empty."),
        ("그리고... 블랙혼 무전에서 베오 목소리가 잡혔어요. ", "And... we picked up Beo's voice on Black Horn's radio."),
        ("말도 안 돼! 베오가 그럴 리 없어요! ", "No way! Beo would never do that!"),
        ("미안하다, 팬. 블랙혼은 하루 다섯 끼를 준다더라. ", "Sorry, Pan. Black Horn promised me five meals a day."),
        ("고작 밥 때문에 배신한 거야?! ", "You betrayed us over MEALS?!"),
        ("고작이라니! 디저트도 포함이다! ", "Just meals?! Dessert is included!"),
        ("오늘은 여기까지다. 다음엔 봐주지 않겠어! ", "That's enough for today. I won't go easy on you next time!"),
        ("베오... 반드시 데려올게. ", "Beo... I'll bring you back, I swear."),
        ("감상은 나중에 해라. 고트질라의 비밀기지 위치가 나왔다. ", "Save the feelings for later. We've found Goatzilla's secret base."),
        ("이번이 마지막이다. 매애-1이 발사되기 전에 기지를 점령한다. ", "This is it. We take the base before the BAAA-1 launches."),
        ("예산도 이게 마지막이다. 그러니 살아서 돌아와라. 장비는 반납해야 하니까. ", "This is the last of the budget too. So come back alive. You have to return the gear."),
        ("라져!! 델타 분대, 마지막 작전 개시! ", "Roger!! Delta Squad, final operation, go!"),
        ("여기까지 오다니 대단하군, 델타 분대. 하지만 매애-1의 발사 버튼은 이미 내 발굽 \n아래 있다! ", "Impressive, making it this far, Delta Squad. But the BAAA-1 launch button is already under my hoof!"),
        ("그 발굽, 당장 치워! ", "Get your hoof off it, now!"),
        ("메에에에! 전군, 총통을 지켜라! ", "Baaaaa! All forces, protect your Generalissimo!"),
        ("이럴 수가... 예비대! 예비대를 전부 투입해라! ", "Impossible... Reserves! Send in all the reserves!"),
        ("적 증원이 몰려와요! 팬, 조금만 버텨요! ", "Enemy reinforcements incoming! Hang on, Pan!"),
        ("안 돼! 내 매애-1이...! 누가 발사 버튼을 눌렀어?! ", "No! My BAAA-1...! Who pressed the launch button?!"),
        ("뭐?! 미사일이 발사됐어요! ", "What?! The missile's launching!"),
        ("걱정 마, 팬. 유도장치 배선은 내가 미리 바꿔 놨어. 바다로 떨어질 거야. ", "Relax, Pan. I rewired the guidance unit ahead of time. It'll drop into the sea."),
        ("베오! 역시 배신한 게 아니었구나! ", "Beo! I knew you weren't a traitor!"),
        ("다섯 끼는 진짜였어. 그건 좀 아쉽다. ", "The five meals were real, though. I'll miss those."),
        ("수고했다, 델타 분대. 블랙혼은 무너졌다. ", "Good work, Delta Squad. Black Horn has fallen."),
        ("그런데 베오의 잠입 작전 기록이 공개됐어요. 읽어 보실래요? ", "By the way, the records of Beo's undercover mission were declassified. Want to read them?"),
        ("읽지 마! 특히 디저트 부분은! ", "Don't read them! Above all, not the dessert part!"),
        ("긴급 공지! 보험사가 오늘만 보험금을 두 배로 준단다! ", "Urgent notice! The insurance company is paying double today only!"),
        ("그럼... 쓰러지는 게 이득인가요? ", "So... getting knocked out is profitable?"),
        ("유닛 얘기다! 너는 쓰러지지 마라! ", "I meant the units! YOU don't get knocked out!"),
        ("네가 델타 분대를 버리고 왔다는 곰이냐? ", "So you're the bear who walked out on Delta Squad?"),
        ("네. 하루 다섯 끼를 준다고 들었습니다. ", "Yes, sir. I heard you serve five meals a day."),
        ("메헤헤! 솔직해서 마음에 든다. 실력을 보여 봐라! ", "Meh-heh-heh! I like your honesty. Show me what you can do!"),
        ("(작게) ...장군님, 잠입 성공했습니다. ", "(Whispering) ...General, I'm in."),
        ("(비밀 무전) 잘했다, 베오. 정체를 들키지 마라. 분대원들에게도. ", "(Secret radio) Well done, Beo. Don't blow your cover. Not even to the squad."),
        ("곰 대장님! 정말 델타 분대랑 싸우실 겁니까? ", "Captain Bear! Are you really going to fight Delta Squad?"),
        ("그래. 대신 살살 쏴라. ...아니, 세게 쏴라! 세게! ", "Yes. But shoot gently. ...I mean, hard! Shoot hard!"),
        ("베오! 정신 차려! 간식이라면 내가 사 줄게! ", "Beo! Snap out of it! I'll buy you snacks!"),
        ("...흔들리지 마라, 베오. 임무다, 임무. ", "...Stay strong, Beo. It's the mission. The mission."),
        ("첫 전투에서 승리라! 상으로 디저트를 두 배로 주마. ", "Victory in your first battle! Double dessert as a reward."),
        ("(작게) 이 임무... 생각보다 괜찮은데? ", "(Whispering) This mission... is better than I thought."),
        ("신입 주제에 벌써 중대장이라고? 내 수염이 인정 못 한다! ", "A newbie, already a company commander? My beard refuses to accept it!"),
        ("수염 말고 대령님이 인정하시면 되잖아요. ", "It's you who has to accept it, Colonel, not your beard."),
        ("내 수염이 곧 나다! ", "My beard IS me!"),
        ("베오 군, 자네가 미사일 유도장치 경비를 맡게. 총통 각하의 명령일세. ", "Beo, you're to guard the missile guidance unit. Orders from the Generalissimo."),
        ("(작게) 장군님, 유도장치에 접근했습니다. 배선만 바꾸면 됩니다. ", "(Whispering) General, I've got access to the guidance unit. I just need to rewire it."),
        ("(비밀 무전) 좋다. 들키지 마라, 베오. 간식은 좀 참고. ", "(Secret radio) Good. Don't get caught, Beo. And lay off the snacks."),
        ("델타 분대가 온다. 베오, 네 옛 친구들은 네가 직접 막아라. ", "Delta Squad is coming. Beo, stop your old friends yourself."),
        ("...알겠습니다, 총통 각하. ", "...Understood, Generalissimo."),
        ("베오! 정말 너야? ", "Beo! Is that really you?"),
        ("고작 밥 때문에?! ", "Over MEALS?!"),
        ("(작게) ...조금만 더 버텨, 팬. ", "(Whispering) ...Just hold on a little longer, Pan."),
        ("베오, 발사 준비가 끝나면 네가 버튼을 눌러라. 최고의 영광이다! ", "Beo, once the launch is ready, you press the button. The highest honour!"),
        ("(작게) 장군님, 배선 교체 완료. 이제 발사대만 지키면 됩니다. ", "(Whispering) General, rewiring complete. Now I just hold the launch pad."),
        ("(비밀 무전) 마지막이다, 베오. 끝나면 디저트는 내가 사지. ", "(Secret radio) This is the last push, Beo. Dessert's on me afterwards."),
        ("대장님! 델타 분대가 발사대까지 밀고 들어옵니다! ", "Captain! Delta Squad is pushing into the launch pad!"),
        ("좋아, 계획대로... 아니, 막아라! 전원 막아라! ", "Good, just as planned... I mean, stop them! Everyone, stop them!"),
        ("예비대, 전부 나와라! 실감 나게 싸워라! ", "Reserves, everyone out! Make it look convincing!"),
        ("잘했다, 베오! 자, 발사 버튼을 눌러라! ", "Well done, Beo! Now, press the launch button!"),
        ("기꺼이요, 총통 각하. ...아, 참고로 유도장치는 바다로 맞춰 놨습니다. ", "Gladly, Generalissimo. ...Oh, by the way, I set the guidance to the sea."),
        ("뭐라고오오?! ", "WHAAAAT?!"),
        ("작전 완료다, 베오. 이제 정식으로 델타 분대에 복귀해라. ", "Mission complete, Beo. You're officially back in Delta Squad."),
        ("복귀 축하 디저트는요? ", "And my welcome-back dessert?"),
        ("예산 초과다. ", "Over budget."),
        ("대장님! 블랙혼 보험조합이 오늘 보상금을 두 배로 준답니다! ", "Captain! The Black Horn insurance union is paying double compensation today!"),
        ("좋군... 그래도 부하들이 덜 다치는 게 더 좋지만. ", "Nice... though I'd rather my troops didn't get hurt."),
        ("보험사 이벤트다! 오늘 사냥에서는 보험금이 두 배다. ", "Insurance promo! Payouts are doubled for today's hunt."),
        ("그렇다고 일부러 당하진 마라. ", "Don't go getting hurt on purpose."),
    ]);

    /// <summary>A later page of a speaker line.</summary>
    public static readonly DisplayReplacement NextPage = new(
    [
        ("!!! ", "!!! "),
    ]);

    // the places and days that open a scenario, on its first narration and on the curtain alike
    private static readonly (string, string)[] s_places =
    [
        ("[f5b24a]델타 분대 본부[-]\n첫 출동 하루 전", "[f5b24a]Delta Squad HQ[-]\nOne day before the first sortie"),
        ("[f5b24a]작전 01[-]\n국경 근처의 작은 마을", "[f5b24a]Operation 01[-]\nA small village near the border"),
        ("[f5b24a]작전 06[-]\n마을 광장, 블랙혼 전초기지", "[f5b24a]Operation 06[-]\nVillage square, Black Horn outpost"),
        ("[f5b24a]작전 12[-]\n황무지의 전차 기지", "[f5b24a]Operation 12[-]\nTank base in the badlands"),
        ("[f5b24a]작전 18[-]\n안개 낀 숲", "[f5b24a]Operation 18[-]\nThe misty forest"),
        ("[f5b24a]작전 25[-]\n사막의 미사일 공장", "[f5b24a]Operation 25[-]\nMissile factory in the desert"),
        ("[f5b24a]작전 31[-]\n폐허가 된 옛 수도", "[f5b24a]Operation 31[-]\nThe ruined old capital"),
        ("[f5b24a]작전 37[-]\n블랙혼 비밀기지 입구", "[f5b24a]Operation 37[-]\nEntrance to Black Horn's secret base"),
        ("[f5b24a]베오 작전 01[-]\n블랙혼 신병 훈련소", "[f5b24a]Beo Operation 01[-]\nBlack Horn boot camp"),
        ("[f5b24a]베오 작전 10[-]\n블랙혼 보급 기지", "[f5b24a]Beo Operation 10[-]\nBlack Horn supply base"),
        ("[f5b24a]베오 작전 30[-]\n폐허가 된 옛 수도", "[f5b24a]Beo Operation 30[-]\nThe ruined old capital"),
        ("[f5b24a]베오 작전 38[-]\n블랙혼 비밀기지, 발사대", "[f5b24a]Beo Operation 38[-]\nBlack Horn secret base, launch pad"),
    ];

    /// <summary>The narration of a scenario's first line.</summary>
    public static readonly DisplayReplacement FirstNarration = new([.. s_places, ("!!! ", "!!! ")]);

    /// <summary>The text put on the curtain as it fades in.</summary>
    public static readonly DisplayReplacement Curtain = new(s_places);
}
