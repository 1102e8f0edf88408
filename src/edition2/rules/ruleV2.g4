// The language of a fact's rules: each rule has a name, an optional description and repeat mark,
// a condition over the story states and the commands it calls when the condition holds.
grammar ruleV2;

ruleText: ruleEntry* EOF;

ruleEntry: RULE ruleName ruleDescription? repeat? LR_BRACE whenScope thenScope RR_BRACE;

repeat: REPEAT | NO_REPEAT;

// Rules run in the order written; a priority clause is kept in the language but accepted nowhere.
salience: SALIENCE integerLiteral;

ruleName: SIMPLENAME;

ruleDescription: DQUOTA_STRING | SQUOTA_STRING;

whenScope: WHEN expression;

thenScope: THEN thenExpressionList;

thenExpressionList: (thenExpression SEMICOLON)+;

thenExpression: assignment | expressionAtom;

assignment: variable (ASSIGN | PLUS_ASIGN | MINUS_ASIGN | DIV_ASIGN | MUL_ASIGN) expression;

// Tightest first: the order of the alternatives is the precedence of the operators.
expression
    : expression mulDivOperators expression
    | expression addMinusOperators expression
    | expression comparisonOperator expression
    | expression andLogicOperator expression
    | expression orLogicOperator expression
    | NEGATION? LR_BRACKET expression RR_BRACKET
    | expressionAtom
    ;

mulDivOperators: DIV | MUL | MOD;

addMinusOperators: PLUS | MINUS | BITAND | BITOR;

comparisonOperator: EQUALS | GT | LT | GTE | LTE | NOTEQUALS;

andLogicOperator: AND;

orLogicOperator: OR;

expressionAtom
    : constant
    | variable
    | functionCall
    | expressionAtom methodCall
    | expressionAtom memberVariable
    | expressionAtom arrayMapSelector
    | NEGATION expressionAtom
    ;

constant: stringLiteral | integerLiteral | floatLiteral | booleanLiteral | NIL_LITERAL;

variable: variable memberVariable | variable arrayMapSelector | SIMPLENAME;

arrayMapSelector: LS_BRACKET expression RS_BRACKET;

memberVariable: DOT SIMPLENAME;

functionCall: SIMPLENAME LR_BRACKET argumentList? RR_BRACKET;

methodCall: DOT functionCall;

argumentList: expression (',' expression)*;

floatLiteral: decimalFloatLiteral | hexadecimalFloatLiteral;

// A minus sign is a literal's own only where an operand begins; after an operand it subtracts.
decimalFloatLiteral: MINUS? DECIMAL_FLOAT_LIT;

hexadecimalFloatLiteral: MINUS? HEX_FLOAT_LIT;

integerLiteral: decimalLiteral | hexadecimalLiteral | octalLiteral;

decimalLiteral: MINUS? DEC_LIT;

hexadecimalLiteral: MINUS? HEX_LIT;

octalLiteral: MINUS? OCT_LIT;

stringLiteral: DQUOTA_STRING | SQUOTA_STRING;

booleanLiteral: TRUE | FALSE;

// Keywords take their letters in either case.
fragment A: [aA];
fragment B: [bB];
fragment C: [cC];
fragment D: [dD];
fragment E: [eE];
fragment F: [fF];
fragment G: [gG];
fragment H: [hH];
fragment I: [iI];
fragment J: [jJ];
fragment K: [kK];
fragment L: [lL];
fragment M: [mM];
fragment N: [nN];
fragment O: [oO];
fragment P: [pP];
fragment Q: [qQ];
fragment R: [rR];
fragment S: [sS];
fragment T: [tT];
fragment U: [uU];
fragment V: [vV];
fragment W: [wW];
fragment X: [xX];
fragment Y: [yY];
fragment Z: [zZ];

// What may start a name: Latin and most other letters, the whole Thai block among them.
fragment ISC
    : [A-Za-z\u00C0-\u00D6\u00D8-\u00F6\u00F8-\u02FF\u0370-\u037D\u037F-\u1FFF\u200C-\u200D\u2070-\u218F\u2C00-\u2FEF\u3001-\uD7FF\uF900-\uFDCF\uFDF0-\uFFFD]
    ;

// What may go on a name.
fragment IC: ISC | [0-9_\u00B7\u0300-\u036F\u203F-\u2040];

PLUS: '+';
MINUS: '-';
DIV: '/';
MUL: '*';
MOD: '%';
DOT: '.';
SEMICOLON: ';';
LR_BRACE: '{';
RR_BRACE: '}';
LR_BRACKET: '(';
RR_BRACKET: ')';
LS_BRACKET: '[';
RS_BRACKET: ']';
RULE: R U L E;
WHEN: W H E N;
THEN: T H E N;
AND: '&&';
OR: '||';
TRUE: T R U E;
FALSE: F A L S E;
NIL_LITERAL: N I L;
NEGATION: '!';
SALIENCE: S A L I E N C E;
REPEAT: R E P E A T;
NO_REPEAT: N O '_' R E P E A T;
EQUALS: '==';
ASSIGN: '=';
PLUS_ASIGN: '+=';
MINUS_ASIGN: '-=';
DIV_ASIGN: '/=';
MUL_ASIGN: '*=';
GT: '>';
LT: '<';
GTE: '>=';
LTE: '<=';
NOTEQUALS: '!=';
BITAND: '&';
BITOR: '|';

SIMPLENAME: ISC IC*;

// Strings keep their quotes and escapes: nothing is decoded here.
DQUOTA_STRING: '"' ('\\' . | '""' | ~('"' | '\\'))* '"';
SQUOTA_STRING: '\'' ('\\' . | '\'\'' | ~('\'' | '\\'))* '\'';

DECIMAL_FLOAT_LIT
    : DEC_LIT '.' DEC_DIGITS DECIMAL_EXPONENT?
    | DEC_LIT DECIMAL_EXPONENT
    | '.' DEC_DIGITS DECIMAL_EXPONENT?
    ;

DECIMAL_EXPONENT: E ('+' | '-')? DEC_DIGITS;

HEX_FLOAT_LIT: '0' X HEX_MANTISA HEX_EXPONENT;

fragment HEX_MANTISA: HEX_DIGITS '.' HEX_DIGITS? | HEX_DIGITS | '.' HEX_DIGITS;

HEX_EXPONENT: P ('+' | '-')? DEC_DIGITS;

DEC_LIT: '0' | [1-9] DEC_DIGIT*;

HEX_LIT: '0' X HEX_DIGITS;

OCT_LIT: '0' OCT_DIGITS;

fragment HEX_DIGITS: HEX_DIGIT+;
fragment DEC_DIGITS: DEC_DIGIT+;
fragment OCT_DIGITS: OCT_DIGIT+;
fragment DEC_DIGIT: [0-9];
fragment OCT_DIGIT: [0-7];
fragment HEX_DIGIT: [0-9a-fA-F];

SPACE: [ \t\r\n]+ -> skip;
COMMENT: '/*' .*? '*/' -> skip;
LINE_COMMENT: '//' ~[\r\n]* -> skip;
